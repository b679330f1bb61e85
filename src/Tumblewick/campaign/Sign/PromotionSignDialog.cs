using System.Numerics;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;
using Tumblewick.Engine.Tweening;
using Tumblewick.Engine.Ui;
using Tumblewick.Campaign.Records;
using Tumblewick.Foundation.Localisation;

namespace Tumblewick.Campaign.Sign;

/// <summary>
/// The dialog a sign-in opens: today's prize, or the days still to sign for the next prize, and the days signed.
/// Opening it sends the day's prize claim through the calendar. After the last prize day it shows only the days signed.
/// </summary>
public sealed class PromotionSignDialog : Behaviour
{
    public Text? checkTipsText;
    public Text? checkedCountText;
    /// <summary>Picture for one chance, for two chances.</summary>
    public string[] RewardSprites = [];
    public Image? rewardImage;
    public SceneObject? adBtn;
    public SceneObject? confirmBtn;
    public SceneObject? Content;
    /// <summary>The shown panel (the object that dims and blocks what lies below).</summary>
    public SceneObject? root;
    public PromotionSignInfo? signData;
    public bool getOldReward;
    Action<bool>? signAction;

    public bool IsOpen => root is { ActiveSelf: true };

    static bool Chinese => LanguageManger.isChineseVersion;

    public void SetSignAction(Action<bool> action) => signAction = action;

    static bool IsPrizeName(string? name) => name is PromotionSign.OneChance or PromotionSign.TwoChances;

    IReadOnlyList<SignInData> Days => signData?.sign_rewards ?? [];

    public bool IsRewardType(int dayIndex) => dayIndex >= 0 && dayIndex < Days.Count && IsPrizeName(Days[dayIndex].name);

    public void OpenPanel(PromotionSignInfo data, bool oldReward)
    {
        signData = data;
        getOldReward = oldReward;
        root?.SetActive(true);
        bool flag = false;
        string tips = "";
        int signed = data.sign_days;
        if (oldReward)
        {
            for (int d = 0; d < signed && d < Days.Count; d++)
            {
                if (!IsRewardType(d) || Days[d].is_reward != 0) continue;
                tips = string.Format(Chinese ? "获得{0}" : "Get {0}", Days[d].name_zh);
                flag = true;
                break;
            }
        }
        else if (IsRewardType(signed - 1))
        {
            tips = string.Format(Chinese ? "获得{0}" : "Get {0}", GetItemName());
            flag = true;
        }
        else if (GetNeedSignInCount() is var need and > 0)
            tips = string.Format(Chinese ? "再签到{0}天可获得{1}" : "Check in {0} days to get {1}", need, GetItemName());
        if (checkTipsText is not null) checkTipsText.Content = tips;

        int n = GetNextRewardChance();
        if (rewardImage is not null)
        {
            rewardImage.SceneObject.SetActive(n > 0 && n <= RewardSprites.Length);
            if (n > 0 && n <= RewardSprites.Length) rewardImage.SpritePath = RewardSprites[n - 1];
        }
        adBtn?.SetActive(flag);
        confirmBtn?.SetActive(!flag);
        if (checkedCountText is not null) checkedCountText.Content = string.Format(Chinese ? "已签到{0}天" : "Checked in {0} days", signed);
        signAction?.Invoke(oldReward);
    }

    /// <summary>The name of the first prize day from today on; empty when none is left.</summary>
    public string GetItemName()
    {
        for (int d = Math.Max(signData?.sign_days - 1 ?? 0, 0); d < Days.Count; d++)
            if (IsRewardType(d)) return Days[d].name_zh;
        return "";
    }

    /// <summary>Days still to sign for the first prize day after today; -1 when none is left.</summary>
    public int GetNeedSignInCount()
    {
        int signed = signData?.sign_days ?? 0;
        for (int d = Math.Max(signed, 0); d < Days.Count; d++)
            if (IsRewardType(d)) return d + 1 - signed;
        return -1;
    }

    /// <summary>The chances of the first prize day from today on: 1, 2, or 0 when none is left.</summary>
    public int GetNextRewardChance()
    {
        for (int d = Math.Max(signData?.sign_days - 1 ?? 0, 0); d < Days.Count; d++)
        {
            if (Days[d].name == PromotionSign.OneChance) return 1;
            if (Days[d].name == PromotionSign.TwoChances) return 2;
        }
        return 0;
    }

    public void OnCloseClick() => Close();

    public void OnConfirmClick() => Close();

    public void OnOkClick()
    {
        if (Content is not null) Content.Rect.TweenLocalMove(Vector2.Zero, 0.2f);
        Close();
    }

    public void Close() => root?.SetActive(false);

    /// <summary>After a frame: the confirm button in place of the prize one, and the claim again.</summary>
    public IEnumerator<Wait?> DelayRefreshUI()
    {
        yield return null;
        adBtn?.SetActive(false);
        confirmBtn?.SetActive(true);
        signAction?.Invoke(getOldReward);
    }
}
