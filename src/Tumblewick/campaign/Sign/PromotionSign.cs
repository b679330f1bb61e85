using System.Numerics;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;
using Tumblewick.Engine.Tweening;
using Tumblewick.Engine.Ui;
using Tumblewick.Campaign.Client;
using Tumblewick.Campaign.Records;
using Tumblewick.Foundation;

namespace Tumblewick.Campaign.Sign;

/// <summary>
/// The sign-in calendar of the lucky-phone panel. Each opening fetches the sign-in state; the first opening of a day
/// signs today in, opens the dialog that names today's prize or the days still needed for the next one, and claims
/// the day's prize. Every look-up into the prize list and the day items is bounded, so a short list shows what it has.
/// </summary>
public sealed class PromotionSign : Behaviour
{
    public const string OneChance = "1_chance";
    public const string TwoChances = "2_chance";
    public const string SignInAction = "sign_in";
    public const string RewardActionPrefix = "sign_in_reward_";

    /// <summary>The calendar days in day order.</summary>
    public PromotionSignItem[] itemList = [];
    public PromotionSignDialog? signDialog;
    public SceneObject? Content;
    public SceneObject? getButton;
    public SceneObject? alreadyGetButton;
    /// <summary>The last state from the server, patched after a sign-in.</summary>
    public PromotionSignInfo? signData;
    bool isInit, bInit;
    bool signInFlight;

    /// <summary>A sign-in request is under way: a second opening sends no second one.</summary>
    public bool IsSigningIn => signInFlight;

    static bool IsPrizeName(string? name) => name is OneChance or TwoChances;

    /// <summary>Entry <paramref name="d"/> of a prize list, or null past its end.</summary>
    public static SignInData? Entry(PromotionSignInfo? data, int d) =>
        data?.sign_rewards is { } list && d >= 0 && d < list.Count ? list[d] : null;

    /// <summary>(Re)loads the state: a timed sequence the panel starts on its own object when it opens.</summary>
    public IEnumerator<Wait?> CheckState()
    {
        yield return Wait.EndOfFrame;
        if (!bInit && signDialog is not null)
        {
            bInit = true;
            signDialog.SetSignAction(GetReward);
        }
        FindButtons();
        PromotionRequest.Get<PromotionSignInfo>(PromotionConst.WithTagAndLanguage(PromotionConst.GetSignInDataUrl()))
            .Then(info =>
            {
                if (info.error_code != 0) { Log.Info($"Sign-in state refused with code {info.error_code}."); return; }
                if (IsDestroyed) return;
                signData = info;
                RefreshUI();
                OnGetSignData();
            })
            .Catch(ex => Log.Warning("Sign-in state request failed: " + ex.Message));
    }

    void FindButtons()
    {
        if (isInit) return;
        isInit = true;
        getButton ??= SceneObject.Find("PromotionTask/BtnGet");
        alreadyGetButton ??= SceneObject.Find("PromotionTask/BtnGot");
    }

    /// <summary>Signs today in unless it is signed already or a sign-in is under way.</summary>
    public void OnGetSignData()
    {
        if (signData is null || signData.today_sign != 0 || signInFlight) return;
        signInFlight = true;
        var body = new PromotionPutBody { action = SignInAction, ez_tag = PromotionConst.GetEzTag(), lan = PromotionHelper.GetLanguage() };
        PromotionRequest.Put<PromotionSignResult>(PromotionConst.GetMyInfoUrlV2OrV3(), body)
            .Then(result =>
            {
                signInFlight = false;
                if (result.error_code != 0) { Log.Info($"Sign-in refused with code {result.error_code}."); return; }
                if (IsDestroyed || signData is null) return;
                signData.sign_days = result.sign_in_days;
                signData.today_sign = 1;
                Log.Info($"Signed in: {result.sign_in_days} days.");
                OpenSignDialog(false);
                RefreshUI();
            })
            .Catch(ex =>
            {
                signInFlight = false;
                Log.Warning("Sign-in request failed: " + ex.Message);
            });
    }

    public void OpenSignDialog(bool getOldReward)
    {
        if (signData is not null) signDialog?.OpenPanel(signData, getOldReward);
    }

    /// <summary>A prize day of the calendar: days 2 to 15 whose prize is one or two draw chances.</summary>
    public bool IsRewardType(int dayIndex) => dayIndex is >= 1 and <= 14 && IsPrizeName(Entry(signData, dayIndex)?.name);

    public void RefreshUI()
    {
        if (signData is null) return;
        FindButtons();
        if (signData.sign_done == 1)
        {
            SceneObject.Parent?.SetActive(false);
            return;
        }
        for (int d = 0; d < itemList.Length; d++)
        {
            var entry = Entry(signData, d);
            itemList[d].SetData(signData.sign_days >= d + 1, IsRewardType(d), entry?.is_reward == 1, d, entry?.name ?? "");
        }
        bool todayPrize = IsRewardType(signData.sign_days - 1);
        getButton?.SetActive(todayPrize);
        alreadyGetButton?.SetActive(!todayPrize);
    }

    public bool CanGetReward()
    {
        if (signData is null) return false;
        for (int d = 0; d < signData.sign_days; d++)
            if (IsRewardType(d) && Entry(signData, d)?.is_reward == 0) return true;
        return false;
    }

    public void OnClickGet()
    {
        if (Content is not null) Content.Rect.TweenLocalMove(Vector2.Zero, 0.2f);
    }

    /// <summary>Claims a day's prize: today's, or in old-reward mode the first earlier prize day not claimed.</summary>
    public void GetReward(bool getOldReward)
    {
        if (signData is null) return;
        int day = signData.sign_days;
        if (getOldReward)
        {
            day = 0;
            for (int d = 0; d < signData.sign_days; d++)
                if (IsRewardType(d) && Entry(signData, d)?.is_reward == 0) { day = d + 1; break; }
            if (day == 0) return;
        }
        if (day <= 0) return;
        var body = new PromotionPutBody { action = RewardActionPrefix + day, ez_tag = PromotionConst.GetEzTag() };
        PromotionRequest.Put<PromotionSignRewardResult>(PromotionConst.GetMyInfoUrlV2OrV3(), body)
            .Then(result =>
            {
                if (result.error_code != 0) { Log.Info($"Sign-in prize of day {day} refused with code {result.error_code}."); return; }
                Log.Info($"Sign-in prize of day {day} paid.");
                if (!IsDestroyed) StartSequence(CheckState());
                EventManager.Instance.DispatchEvent(EventDefine.PromotionUpdate, this, null);
            })
            .Catch(ex => Log.Warning($"Sign-in prize of day {day} failed: " + ex.Message));
    }
}
