/*
 * Runs two home-screen pins by polling game state rather than listening for events. Start wires
 * the buttons and launches CheckABPackage, which waits for the new task mode and then hands over
 * to the endless loop in UpdatePanelObjShow. Each round passes the wanted states to
 * SetAchievTipActive and SetQuestTipActive, which act on a change alone and let
 * UpdateTipUIObjState start or stop the pin's animation. The remembered states and running
 * sequences tie these steps together, so a pin has to be switched through the two setters.
 */
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;
using Tumblewick.Engine.Tweening;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Art;
using Tumblewick.Foundation.Data;
using Tumblewick.Game.Cities;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Game.Goals;

/// <summary>
/// Two animated pins of the new task mode on the home screen: one while an achievement can be claimed (a press
/// claims it), one while the current quest is done.
/// </summary>
public sealed class QuestTipUI : Behaviour
{
    public enum TipIconType { Achievement = 0, Quest = 1 }

    public SceneObject? achPanelObj, achUIRoot;
    public Image? achBorderObj, achIconObj;
    public SceneObject? questPanelObj, questUIRoot;
    public Image? questBorderObj, questIconObj;
    /// <summary>
    /// Both start false to match the inactive pins that Tip makes. Switching a pin's object without
    /// updating these would make the setters skip the next real change.
    /// </summary>
    public bool bLastAchState, bLastQuestState;
    public int checkTimes;
    /// <summary>
    /// Holds the running animation of each pin so that a hide or a new show can stop it; the loop
    /// in TipIconAnimation does not end by itself.
    /// </summary>
    readonly Dictionary<TipIconType, Sequence> animations = new();

    /// <summary>The polling has started (the mode was found on).</summary>
    public bool polling;

    protected override void Awake() => ABTestHelper.Instance.TriggerNewTaskMode();

    protected override void Start()
    {
        achPanelObj?.GetComponent<Button>()?.OnClick.AddListener(OnClickAchievementBtn);
        // This listener records the press and nothing more; the quest pin claims no reward here.
        questPanelObj?.GetComponent<Button>()?.OnClick.AddListener(() => UsageAnalytics.Record(UsageConst.NewQuest_TipUI_Click));
        StartSequence(CheckABPackage());
    }

    IEnumerator<Wait?> CheckABPackage()
    {
        // Seven checks, 1 s apart: the counter climbs to 5, and the check after that is the last.
        yield return Wait.Seconds(1f);
        // Set by the sixth failed check, so one more wait and test follow. With the mode off
        // throughout, the tests fall at about 1 to 7 s and polling never starts.
        bool last = false;
        while (!GoalSwitches.UseNewTaskMode())
        {
            if (last) yield break;
            if (checkTimes <= 4) checkTimes++;
            else last = true;
            yield return Wait.Seconds(1f);
        }
        StartSequence(UpdatePanelObjShow());
    }

    IEnumerator<Wait?> UpdatePanelObjShow()
    {
        polling = true;
        while (true)
        {
            // The extra half second separates the entrances of the two pins. A round takes 0.5 s
            // when no pin appears, 1 s when one does and 1.5 s when both do.
            if (SetAchievTipActive(AchievementManager.Instance.shouldDisplayRedDot())) yield return Wait.Seconds(0.5f);
            var quests = QuestManager.Instance;
            bool show = quests.GetCurQuestData() is { } q && quests.CurrentQuestPencent >= q.target;
            if (SetQuestTipActive(show))
            {
                yield return Wait.Seconds(0.5f);
                yield return Wait.Seconds(0.5f);
            }
            else yield return Wait.Seconds(0.5f);
        }
    }

    /// <summary>
    /// Returns true only for a change from hidden to shown; an unchanged state and a hide both give
    /// false, so the poll loop adds no delay for them.
    /// </summary>
    public bool SetAchievTipActive(bool isShow)
    {
        if (isShow == bLastAchState) return false;
        bLastAchState = isShow;
        UpdateTipUIObjState(achPanelObj, achUIRoot, achBorderObj, achIconObj, TipIconType.Achievement, isShow);
        return isShow;
    }

    public bool SetQuestTipActive(bool isShow)
    {
        if (isShow == bLastQuestState) return false;
        bLastQuestState = isShow;
        UpdateTipUIObjState(questPanelObj, questUIRoot, questBorderObj, questIconObj, TipIconType.Quest, isShow);
        return isShow;
    }

    void UpdateTipUIObjState(SceneObject? tip, SceneObject? root, Image? frame, Image? icon, TipIconType kind, bool show)
    {
        if (show)
        {
            tip?.SetAsLastSibling();
            tip?.SetActive(true);
            ResetRoot(root);
            // The old sequence must stop before its replacement starts, or two loops would tween
            // the same icon.
            if (animations.Remove(kind, out var old)) StopSequence(old);
            animations[kind] = StartSequence(TipIconAnimation(root, frame, icon, true));
            UsageAnalytics.Record(kind == TipIconType.Achievement ? UsageConst.NewAch_TipUI_Show : UsageConst.NewQuest_TipUI_Show);
        }
        else
        {
            // Stopping the sequence comes before KillTweens, so that it cannot start new tweens on
            // a pin already cleaned up.
            if (animations.Remove(kind, out var old)) StopSequence(old);
            tip?.SetActive(false);
            ResetRoot(root);
            KillTweens(root, frame, icon);
        }
    }

    static void ResetRoot(SceneObject? root)
    {
        if (root is null) return;
        root.Rect.Scale = Vector2.One;
        root.Rect.Rotation = 1f;
    }

    static void KillTweens(SceneObject? root, Image? frame, Image? icon)
    {
        if (root is not null) Tween.Kill(root.Rect);
        if (frame is not null) Tween.Kill(frame);
        // The fade runs on the Image and the turn on its Rect, so each target needs its own kill.
        if (icon is not null) { Tween.Kill(icon); Tween.Kill(icon.Rect); }
    }

    static void PlayMoveUpAnim(SceneObject? root, Image? frame, Image? icon)
    {
        if (root is not null)
        {
            // The start position is set on each entrance because ResetRoot restores scale and
            // rotation but leaves the position alone.
            root.Rect.AnchoredPosition = new Vector2(0, -1000);
            root.Rect.TweenAnchorPos(Vector2.Zero, 0.6f).SetEase(Ease.InSine);
        }
        foreach (var img in new[] { frame, icon })
        {
            if (img is null) continue;
            img.Color = Color.White with { A = 0 };
            img.TweenFade(1f, 0.6f).SetEase(Ease.Linear);
        }
    }

    IEnumerator<Wait?> TipIconAnimation(SceneObject? root, Image? frame, Image? icon, bool show)
    {
        PlayMoveUpAnim(root, frame, icon);
        yield return Wait.Seconds(1.2f);
        // The entrance takes 0.6 s and the wait is twice that, so its tweens have run out before
        // this clears them.
        KillTweens(root, frame, icon);
        while (show)
        {
            icon?.Rect.TweenRotate(-1080f, 0.5f, RotateMode.Shortest).SetEase(Ease.InSine);
            yield return Wait.Seconds(1.2f);
            // Six yoyo legs of 0.6 s take 3.6 s, inside the 4.2 s wait, and the even number brings
            // the alpha back to 1. An odd number would leave the icon invisible during the next
            // turn. One full cycle lasts 5.4 s.
            icon?.TweenFade(0f, 0.6f).SetLoops(6, LoopType.Yoyo);
            yield return Wait.Seconds(4.2f);
            if (icon is not null) { Tween.Kill(icon.Rect); Tween.Kill(icon); }
        }
    }

    public void OnClickAchievementBtn()
    {
        var manager = AchievementManager.Instance;
        var step = manager.GetCurrentAchiList().Find(manager.IsClaimable);
        // A refused claim returns here and leaves the pin up.
        if (step?.staticData is not { } row || !manager.AchievementGet(step)) return;
        // The banner names the level boxes now drop at (the coin reward played its burst in the claim).
        if (row.GetRewardType() == AchievementRewardType.defaultSpawnLevel)
            GameSeams.Feedback.ShowMessage(TextFormat.Format("自动产出仓鼠提升到{0}级", CityManager.Instance.currentCity.spawnLevel), 2f, MessageColor.Green);
        // Hides the pin now rather than at the next poll. If another achievement is claimable,
        // that poll shows the pin again with a fresh entrance.
        SetAchievTipActive(false);
        UsageAnalytics.Record(UsageConst.NewAch_TipUI_Click);
    }

    public static QuestTipUI Build(SceneObject parent)
    {
        var o = Ui.Node(parent, "QuestTipUI", 140, 320);
        // The panel fields have to be filled before Start runs, because it skips the listener of a
        // pin whose field is still null.
        var ui = o.AddComponent<QuestTipUI>();
        (ui.achPanelObj, ui.achUIRoot, ui.achBorderObj, ui.achIconObj) = Tip(o, "AchievementTip", GameArt.Icon("trophy"), 80);
        (ui.questPanelObj, ui.questUIRoot, ui.questBorderObj, ui.questIconObj) = Tip(o, "QuestTip", GameArt.Icon("task"), -80);
        return ui;
    }

    static (SceneObject, SceneObject, Image, Image) Tip(SceneObject parent, string name, string icon, float y)
    {
        var tip = Ui.Node(parent, name, 120, 140);
        tip.Rect.AnchoredPosition = new Vector2(0, y);
        var hit = tip.AddComponent<Image>();
        // The transparent image gives the button a press area on the tip itself, which stays in
        // place while Root moves beneath it.
        hit.Color = Color.Transparent;
        tip.AddComponent<Button>();
        var root = Ui.Node(tip, "Root", 120, 140);
        var frame = Ui.Panel(root, "Frame", new Color(255, 210, 90), 110, 110, 55);
        frame.RaycastTarget = false;
        var img = PopupKit.Icon(root, icon, 80);
        tip.SetActive(false);
        return (tip, root, frame, img);
    }
}
