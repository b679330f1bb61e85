/*
 * Shows one calendar day as either its number, its prize or a check mark. PromotionSign.RefreshUI
 * passes the day's state to SetData, which looks up the child nodes on its first call and then
 * switches them.
 */
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Localisation;

namespace Tumblewick.Campaign.Sign;

/// <summary>One calendar day: its number, its prize picture while the prize is open, a check mark once signed.</summary>
public sealed class PromotionSignItem : Behaviour
{
    public Text? dayText;
    public SceneObject? dayObj;
    public SceneObject? rewardObj;
    public SceneObject? signedObj;
    public SignFragmentIcon? rewardIcon;
    bool isInit;

    /// <summary>
    /// Finds the children by the names PromotionSignView.Day gives them, keeping any field already
    /// set; rewardObj has to be resolved before rewardIcon is read from it.
    /// </summary>
    void Init()
    {
        if (isInit) return;
        isInit = true;
        dayText ??= SceneObject.Find("Image/Day")?.GetComponent<Text>();
        dayObj ??= SceneObject.Find("Image");
        rewardObj ??= SceneObject.Find("Prize");
        signedObj ??= SceneObject.Find("Complete");
        rewardIcon ??= rewardObj?.GetComponent<SignFragmentIcon>();
    }

    public void SetData(bool isSigned, bool isReward, bool gotReward, int dayIndex, string name)
    {
        Init();
        if (isSigned)
        {
            dayObj?.SetActive(false);
            // A signed prize day keeps showing its prize until it is claimed: isReward true with
            // gotReward false gives done false.
            bool done = !isReward || gotReward;
            signedObj?.SetActive(done);
            rewardObj?.SetActive(!done);
        }
        else
        {
            signedObj?.SetActive(false);
            dayObj?.SetActive(!isReward);
            rewardObj?.SetActive(isReward);
        }
        if (dayText is not null)
            dayText.Content = string.Format(LanguageManger.isChineseVersion ? "{0}天" : "{0}D", dayIndex + 1);
        if (name == PromotionSign.OneChance) rewardIcon?.SetDrawChance(1);
        else if (name == PromotionSign.TwoChances) rewardIcon?.SetDrawChance(2);
    }
}
