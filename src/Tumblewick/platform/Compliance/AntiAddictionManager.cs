/*
 * Runs the real-name form from first offer to answer. StartAuth offers it to a player who is not
 * yet authenticated, and OnConfirmClicked validates the two texts and passes them to
 * AntiAddictionHandler. The answer comes back through the bridge on the main thread to
 * OnAuthResult, which releases the waiting flag and, on success, closes the form. Awake must have
 * found the child objects by path first, since a missing one is silently skipped.
 */
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Ui;
using Tumblewick.Platform.Sdk;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Platform.Compliance;

/// <summary>
/// The real-name form: the player's name and identity number are checked through the anti-addiction
/// service. The two texts go only to the service: they are never logged or stored, and the fields are
/// emptied once the form is done with them.
/// </summary>
public sealed class AntiAddictionManager : Behaviour
{
    public const string ShownKey = "REAL_NAME_AUTH_SHOWN";
    public const string FinishKey = "REAL_NAME_AUTH_FINISH";

    static AntiAddictionManager() => StaticState.RegisterReset(() => Instance = null);

    public static AntiAddictionManager? Instance { get; private set; }

    public SceneObject? panel;
    public InputField? nameInput;
    public InputField? idInput;
    public AntiAddictionToast? toast;
    /// <summary>
    /// Set just before the request and cleared only by OnAuthResult; closing the form leaves it
    /// set.
    /// </summary>
    bool waiting;

    /// <summary>A check is under way; a second confirm waits for its answer.</summary>
    public bool IsWaiting => waiting;

    protected override void Awake()
    {
        Instance = this;
        panel = SceneObject.Find("Panel");
        nameInput = SceneObject.Find("Panel/Content/NameInput")?.GetComponent<InputField>();
        idInput = SceneObject.Find("Panel/Content/IdInput")?.GetComponent<InputField>();
        toast = SceneObject.GetComponentInChildren<AntiAddictionToast>(includeInactive: true);
    }

    protected override void OnDestroy()
    {
        // A newer form may already hold the slot, so only the current holder empties it.
        if (Instance == this) Instance = null;
    }

    static AntiAddictionHandler Handler => Ondrel.Instance.handler;

    public bool IsShowing => panel is { ActiveSelf: true };

    public void ShowAuth()
    {
        panel?.SetActive(true);
        UsageAnalytics.Record("Real_Name_Auth_Shown");
    }

    /// <summary>
    /// Offers the form at most once per stored preference; calling ShowAuth directly neither checks
    /// nor sets that mark.
    /// </summary>
    public void StartAuth()
    {
        if (Preferences.GetInt(ShownKey, 0) > 0) return;
        if (Handler.isAuthSuccess()) return;
        ShowAuth();
        Preferences.SetInt(ShownKey, 1);
    }

    public void OnConfirmClicked()
    {
        string name = nameInput?.Text.Trim() ?? "";
        string id = idInput?.Text.Trim() ?? "";
        // Both texts are trimmed first, so a field of spaces counts as empty and sends no request.
        if (name.Length == 0) { toast?.Show("请输入真实姓名"); return; }
        if (id.Length == 0) { toast?.Show("请输入身份证号"); return; }
        if (waiting) return;
        waiting = true;
        Handler.authUser(name, id, 1, OnAuthResult);
    }

    void OnAuthResult(bool isAuth)
    {
        waiting = false;
        if (isAuth)
        {
            // The player may have closed the form before the answer came; success is then stored
            // without a toast.
            if (IsShowing)
            {
                panel!.SetActive(false);
                toast?.Show("实名认证成功");
            }
            Preferences.SetInt(FinishKey, 1);
            ClearFields();
        }
        else toast?.Show("实名认证失败");
        // Only the outcome is recorded, never the name or number. After a failure the fields keep
        // their text for another try.
        UsageAnalytics.Record("Real_Name_Auth_Result", new Dictionary<string, object> { ["result"] = isAuth });
    }

    public void OnCloseClicked()
    {
        panel?.SetActive(false);
        ClearFields();
        UsageAnalytics.Record("Real_Name_Auth_Close");
    }

    void ClearFields()
    {
        nameInput?.SetTextWithoutNotify("");
        idInput?.SetTextWithoutNotify("");
    }
}
