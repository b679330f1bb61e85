using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Net;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Ui;
using Tumblewick.Campaign.Client;
using Tumblewick.Campaign.Records;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Dialogs;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Campaign.LuckyPhone;

/// <summary>
/// The prize-claim form: name, identity number, phone number and postal address of a phone winner (or of a player
/// who exchanges ten fragments), sent to the campaign server. The typed data goes nowhere else: not into the log,
/// not into a usage event; it stays in the fields while the form is closed and is cleared once the server took it.
/// </summary>
public sealed class PromotionRewardUI : Behaviour
{
    public const string IsPhoneGetKey = "IS_PHONE_GET";
    public const string IsPhoneGetFromDrawKey = "IS_PHONE_GET_FROM_DRAW";
    /// <summary>Seconds the form's messages stay.</summary>
    public const float MessageSeconds = 2f;

    public Text? titleText;
    public InputField? nameInput, idInput, phoneInput, addressInput;
    public Toggle? agreement;
    public Button? submitBtn;
    /// <summary>A send is under way.</summary>
    public bool isUploading;
    /// <summary>Where the form was opened: "phone" or "piece".</summary>
    public string openFrom = "";

    public bool IsOpen => SceneObject.ActiveSelf;

    static string L(string key) => LanguageManger.Instance.GetString(key);

    protected override void Start()
    {
        if (titleText is not null)
            titleText.Content = LanguageManger.isChineseVersion ? PromotionConst.GetPhoneTitle : L("promotion_congratulations_get_iphone");
        CheckBtnState();
        if (!opened) SceneObject.SetActive(false);
    }

    bool opened;

    public void OpenPanel(string from)
    {
        openFrom = from;
        opened = true;
        StatisticManager.Record(UsageConst.Fragment_Exchange_Show);
        SceneObject.SetActive(true);
        CheckBtnState();
    }

    /// <summary>The submit button takes presses exactly while the agreement is ticked.</summary>
    public void CheckBtnState()
    {
        if (submitBtn is not null) submitBtn.Interactable = agreement?.IsOn == true;
    }

    static bool Filled(InputField? f) => f is not null && f.Text.Trim().Length > 0;

    public void OnConfirmClick()
    {
        StatisticManager.Record(UsageConst.Fragment_Exchange_Click);
        StatisticManager.Record(UsageConst.Fragment_Exchange_Info, 1);
        if (!Filled(nameInput) || !Filled(idInput) || !Filled(phoneInput) || !Filled(addressInput) || agreement?.IsOn != true)
        {
            Show(L("promotion_fill_info"));
            return;
        }
        if (!isUploading) UploadInfo();
    }

    public void OnCloseClick()
    {
        EventManager.Instance.DispatchEvent(EventDefine.PromotionUpdate, this, null);
        StatisticManager.Record(UsageConst.Fragment_Exchange_Back);
        StatisticManager.Record(UsageConst.Fragment_Exchange_Info, 1);
        opened = false;
        SceneObject.SetActive(false);
    }

    public void UploadInfo()
    {
        if (!InternetReachability.IsReachable) return;
        isUploading = true;
        string url = PromotionConst.UploadUserInfoUrl();
        Log.Info("upload user info " + url);
        var body = new PromotionInfoUpload
        {
            name = nameInput!.Text.Trim(),
            address = addressInput!.Text.Trim(),
            phone = phoneInput!.Text.Trim(),
            ch = openFrom,
            uid = idInput!.Text.Trim(),
            email = "",
        };
        string from = openFrom;
        PromotionRequest.Post<BaseModel>(url, body)
            .Then(answer =>
            {
                isUploading = false;
                if (IsDestroyed) return;
                if (answer.error_code != 0) { ShowFailure(); return; }
                opened = false;
                SceneObject.SetActive(false);
                ClearFields();
                Preferences.SetInt(from == "piece" ? IsPhoneGetKey : IsPhoneGetFromDrawKey, 1);
                EventManager.Instance.DispatchEvent(EventDefine.PromotionUpdate, this, null);
                Show(L("promotion_info_submitted"));
            })
            .Catch(ex =>
            {
                isUploading = false;
                Log.Warning("Prize contact data not sent: " + ex.Message);
                if (!IsDestroyed) ShowFailure();
            });
    }

    void ShowFailure() => Show(L("promotion_network_crash").Replace("\r", "").Replace("\n", ""));

    static void Show(string text) => MessageHandler._instance?.ShowMessage(text, MessageSeconds, Color.Red);

    void ClearFields()
    {
        foreach (var field in new[] { nameInput, idInput, phoneInput, addressInput }) field?.SetTextWithoutNotify("");
    }
}
