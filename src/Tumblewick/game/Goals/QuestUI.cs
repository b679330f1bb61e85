/*
 * Shows the current city's quest and lets the player claim it once or, after a video, threefold.
 * OnOpen activates the panel, takes the income snapshot and fills the widgets from QuestManager,
 * which owns the count and the payment. Both claim paths check the count again through
 * CheckCanFinish, call FinishQuest with their multiplier and close the panel. The static income
 * snapshot is also read by QuestManager.RewardAmount, so it has to be set before any amount is
 * shown or paid.
 */
using Tumblewick.Foundation.Localisation;
using System.Numerics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Art;
using Tumblewick.Foundation.Data;
using Tumblewick.Foundation.Effects;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Economy;
using Tumblewick.Platform.Sdk;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Game.Goals;

/// <summary>The quest panel: the current quest with its progress, its reward and the normal and triple claims.</summary>
public sealed class QuestUI : Behaviour
{
    /// <summary>
    /// The name goes with the video request, while the number below is used to ask the SDK's cache
    /// about the same claim.
    /// </summary>
    public const string TripleAdName = "QuestCompleteTribbleReward";
    public const int TripleAdSpace = 4476;

    /// <summary>The city's income per second when the panel last opened: the base of the reward.</summary>
    public static System.Numerics.BigInteger increase;
    public static QuestUI? instance;

    /// <summary>
    /// Statics outlive the scene objects, so the registered reset clears the snapshot and drops the
    /// reference to the old panel.
    /// </summary>
    static QuestUI() => StaticState.RegisterReset(() => { increase = 0; instance = null; });

    public SceneObject? panel;
    public SceneObject? normalBtnObj, threeBtnObj, questFinishObj, questCurObj;
    public SceneObject[] borderObjs = [];
    public CustomProgress? progress;
    public Text? descText, RewardText;
    public QuestSData? questData;

    /// <summary>Whether the ad SDK holds a video for the triple claim's fixed space.</summary>
    public static bool SdkHasTripleVideo() => Ondrel.Instance.ads.HasCache(TripleAdSpace);

    protected override void Awake()
    {
        // The first panel to wake keeps the slot; a later one does not replace it.
        instance ??= this;
    }

    protected override void OnDestroy()
    {
        // The comparison keeps a second panel's destruction from clearing the reference to the one
        // still registered.
        if (instance == this) instance = null;
    }

    public void OnOpen()
    {
        // Activation comes first because UpdateUI closes the panel when there is no quest; in the
        // reverse order an empty panel would stay open.
        panel?.SetActive(true);
        InitUI();
    }

    void InitUI()
    {
        // Taken before UpdateUI, which prices the reward from it. The claim uses the same
        // snapshot, so income gained while the panel is open does not move the base between
        // display and payment.
        increase = CityManager.Instance.GetIncrease();
        UpdateUI();
    }

    void UpdateUI()
    {
        var manager = QuestManager.Instance;
        // Kept for the claim handlers, which act on the quest that was on display.
        questData = manager.GetCurQuestData();
        if (questData is not { } q)
        {
            OnClose();
            return;
        }
        int count = manager.CurrentQuestPencent;
        if (progress is not null)
        {
            progress.max = q.target;
            progress.SetCurrent(count);
        }
        if (descText is not null) descText.Content = q.GetQuestTitle();
        if (RewardText is not null) RewardText.Content = CurrencyManager.GetSuffix(QuestManager.RewardAmount(q));
        bool done = count >= q.target;
        normalBtnObj?.SetActive(done);
        questFinishObj?.SetActive(done);
        questCurObj?.SetActive(!done);
        // The offer needs both the switch and a ready video, and is sampled once per opening; a
        // video that becomes ready later shows at the next one.
        bool offer = ABTestHelper.Instance.UseHawaiiConfig() && GameSeams.HasTripleVideo();
        threeBtnObj?.SetActive(done && offer);
        foreach (var b in borderObjs) b.SetActive(false);
        // Picks the border by state: with a target of 10 and a count of 7 it is 0 even if a video
        // is ready; at 10 it is 1 without an offer and 2 with one.
        int frame = !done ? 0 : offer ? 2 : 1;
        if (frame < borderObjs.Length) borderObjs[frame].SetActive(true);
    }

    /// <summary>
    /// Tests the live count rather than the state drawn at opening, and closes the panel when there
    /// is no quest or the target is not met.
    /// </summary>
    bool CheckCanFinish()
    {
        if (questData is { } q && QuestManager.Instance.CurrentQuestPencent >= q.target) return true;
        OnClose();
        return false;
    }

    public void OnClickNormalBtn()
    {
        if (!CheckCanFinish()) return;
        // FinishQuest zeroes the count and moves the chain on, so with a positive target a second
        // press stops at CheckCanFinish.
        QuestManager.Instance.FinishQuest(questData, 1);
        Economy.CoinBurst.Play();
        UsageAnalytics.Record(UsageConst.NewQuest_NormalReward_Click);
        OnClose();
    }

    public void OnClickThreeBtn()
    {
        if (!CheckCanFinish()) return;
        UsageAnalytics.Record(UsageConst.NewQuest_ThreeReward_Cliock);
        UsageAnalytics.Record(UsageConst.Orvanel_Doublecoinspop_DoubleAd_Click);
        // Nothing is paid at the press; OnGetThreeReward runs when the video closes, and the panel
        // stays open until then.
        if (ABTestHelper.Instance.UseHawaiiConfig()) GoalVideo.Show(TripleAdName, OnGetThreeReward);
    }

    void OnGetThreeReward()
    {
        // FinishQuest tests the count again after the video, then multiplies the base: 500 coins
        // become 1500.
        QuestManager.Instance.FinishQuest(questData, 3);
        Economy.CoinBurst.Play();
        OnClose();
    }

    public void OnClose() => panel?.SetActive(false);

    /// <summary>Builds the panel's look under a canvas (hidden).</summary>
    public static QuestUI Build(SceneObject root)
    {
        var o = SceneObject.Create("QuestUI", root);
        o.Rect.Stretch();
        var ui = o.AddComponent<QuestUI>();
        var (shade, panel) = PopupKit.Popup(o, "QuestPanel", Texts.Get("ui_quest"), "blue", 620, 560, ui.OnClose);
        // OnOpen and OnClose toggle this object, not the QuestUI node, so the component itself
        // stays active while the panel is hidden.
        ui.panel = shade;
        // The order matches the frame index in UpdateUI: in progress, done, done with a video
        // offer.
        var colors = new[] { new Color(200, 190, 180), new Color(90, 200, 90), new Color(255, 190, 40) };
        ui.borderObjs = new SceneObject[3];
        for (int i = 0; i < 3; i++)
        {
            var frame = Ui.Panel(panel, "Border" + i, colors[i], 560, 250, 28);
            frame.RaycastTarget = false;
            // The three borders share one place and size, which works because UpdateUI switches
            // all of them off before showing one.
            frame.Rect.AnchoredPosition = new Vector2(0, 40);
            ui.borderObjs[i] = frame.SceneObject;
        }
        // Each side is 20 shorter than the border's at the same centre, which leaves a rim of 10
        // units visible all round.
        var inner = Ui.Image(panel, "Inner", GameArt.PanelCream, 540, 230, sliced: true);
        inner.RaycastTarget = false;
        inner.Rect.AnchoredPosition = new Vector2(0, 40);
        ui.descText = Ui.Text(inner.SceneObject, "DescText", "", 34, 500, 60, PopupKit.Ink, bold: true);
        ui.descText.Rect.AnchoredPosition = new Vector2(0, 60);
        ui.progress = GoalLooks.Bar(inner.SceneObject, "Progress", 420, 38);
        ui.progress.SceneObject.Rect.AnchoredPosition = new Vector2(0, -4);
        var reward = Ui.Node(inner.SceneObject, "Reward", 300, 56);
        reward.Rect.AnchoredPosition = new Vector2(0, -70);
        PopupKit.Icon(reward, GameArt.Icon("coin"), 50).Rect.AnchoredPosition = new Vector2(-90, 0);
        ui.RewardText = Ui.Text(reward, "RewardText", "", 36, 200, 56, GoalLooks.Coin, TextAnchor.MiddleLeft, bold: true);
        ui.RewardText.Rect.AnchoredPosition = new Vector2(50, 0);
        var cur = Ui.Text(panel, "InProgress", Texts.Get("ui_in_progress"), 32, 400, 60, PopupKit.Soft, bold: true);
        // Shares its height with the claim buttons; this text shows only while the quest is
        // unfinished and the buttons only once it is done.
        cur.Rect.AnchoredPosition = new Vector2(0, -190);
        ui.questCurObj = cur.SceneObject;
        var fin = PopupKit.Icon(panel, GameArt.Icon("check"), 80);
        fin.SceneObject.Name = "QuestFinished";
        fin.Rect.AnchoredPosition = new Vector2(240, 140);
        ui.questFinishObj = fin.SceneObject;
        var normal = Ui.Button(panel, "NormalButton", Texts.Get("dialog_label_get_btn"), ui.OnClickNormalBtn, 220, 90, GameArt.Button("green"));
        normal.SceneObject.Rect.AnchoredPosition = new Vector2(-125, -190);
        ui.normalBtnObj = normal.SceneObject;
        var three = Ui.Button(panel, "ThreeButton", null, ui.OnClickThreeBtn, 220, 90, GameArt.Button("orange"));
        PopupKit.Icon(three.SceneObject, GameArt.Icon("video"), 50).Rect.AnchoredPosition = new Vector2(-62, 0);
        Ui.Text(three.SceneObject, "Text", Texts.Get("ui_claim_x3"), 30, 150, 80, Color.White, bold: true)
            .Rect.AnchoredPosition = new Vector2(26, 0);
        // The two buttons are 220 wide with centres 250 apart, leaving a gap of 30.
        three.SceneObject.Rect.AnchoredPosition = new Vector2(125, -190);
        ui.threeBtnObj = three.SceneObject;
        return ui;
    }
}
