/*
 * Shows one step of an achievement chain and turns a tap on its button into a claim. Build lays
 * out the card and stores its parts in the fields, SetItem binds a step, and RefreshUI redraws the
 * card from it with progress and reward amounts asked of AchievementManager. A tap runs OnClick,
 * which claims through the manager, rebinds the row to the chain's next step and redraws. The row
 * does not watch the counters, so it shows what they were at the last RefreshUI.
 */
using System.Globalization;
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Art;
using Tumblewick.Foundation.Data;
using Tumblewick.Foundation.Effects;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Game.Economy;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Game.Goals;

/// <summary>One achievement row: the chain's stars, icon, title, progress and its coin or spawn-level claim.</summary>
public sealed class AchievementItem : Behaviour
{
    public const int StarCount = 5;

    public Achievement? achievement;
    public Image[] levels = [];
    public Image? icon;
    public Text? titleText;
    public CustomProgress? progress;
    public Button? rewardBtn;
    public Text? rewardText;
    public Button? rewardADBtn;
    public Text? rewardADText;
    bool connected;

    protected override void Start() => Connect();

    /// <summary>
    /// Called from both Start and SetItem, whichever comes first. The flag stops a second listener:
    /// with two, one tap would run OnClick twice, and the second run would act on the next step
    /// that the first had just bound. Assign the buttons beforehand, as the flag is set even when
    /// they are null.
    /// </summary>
    void Connect()
    {
        if (connected) return;
        connected = true;
        rewardBtn?.OnClick.AddListener(OnClick);
        rewardADBtn?.OnClick.AddListener(OnClick);
    }

    /// <summary>The icon of a chain with <paramref name="completed"/> steps done.</summary>
    public static string LevelSprite(AchievementSData row, int completed) =>
        "Sprites/Achievement/" + row.icon + "_" + completed.ToString(CultureInfo.InvariantCulture);

    /// <summary>Binds a step and shows it; true (and the claim-shown event) when it can be claimed now.</summary>
    public bool SetItem(Achievement step)
    {
        Connect();
        achievement = step;
        RefreshUI();
        if (!AchievementManager.Instance.IsClaimable(step)) return false;
        RecordShown(step);
        return true;
    }

    static void RecordShown(Achievement step)
    {
        if (step.staticData is not { } row) return;
        UsageAnalytics.Record(UsageConst.Orvanel_Achievementpage_Claim_Show, new Dictionary<string, string>
        {
            ["num"] = row.id.ToString(CultureInfo.InvariantCulture),
            ["times"] = row.level.ToString(CultureInfo.InvariantCulture),
        });
    }

    public void RefreshUI()
    {
        if (achievement?.staticData is not { } row) return;
        var manager = AchievementManager.Instance;
        int p = manager.GetProgress(achievement);
        int l = row.level;
        bool got = achievement.isGet;
        // Star i lights when that many steps are done, and the step's own star counts only once
        // claimed. At level 3 an unclaimed step lights stars 1 and 2, a claimed one 1 to 3.
        for (int i = 1; i <= levels.Length; i++)
            levels[i - 1].SpritePath = GameArt.Icon((got ? l >= i : l >= i + 1) ? "star" : "star_empty");
        // The picture's number follows the same count, so level 3 unclaimed ends in _2. The video
        // chain keeps the icon it was built with.
        if (icon is not null && row.type != nameof(AchievementType.WatchADs))
            icon.SpritePath = LevelSprite(row, got ? l : l - 1);
        if (titleText is not null) titleText.Content = row.GetTitle();
        if (progress is not null)
        {
            progress.max = row.target;
            progress.SetCurrent(p);
        }
        bool claimable = p >= row.target && !got;
        // Both buttons sit at the same place, so just one may be active. Any reward other than
        // coins uses rewardADBtn, which runs the same OnClick and asks for no video.
        bool coin = row.GetRewardType() == AchievementRewardType.coin;
        rewardBtn?.SceneObject.SetActive(coin);
        rewardADBtn?.SceneObject.SetActive(!coin);
        if (coin)
        {
            if (rewardBtn is not null) GoalLooks.SetClaimable(rewardBtn, claimable, "green");
            // The claim computes its payout with the same CoinReward: a reward of 5 at an income
            // of 10 gives 100.
            if (rewardText is not null) rewardText.Content = CurrencyManager.GetSuffix(AchievementManager.CoinReward(row));
        }
        else
        {
            if (rewardADBtn is not null) GoalLooks.SetClaimable(rewardADBtn, claimable, "purple");
            if (rewardADText is not null)
                rewardADText.Content = TextFormat.Format(LanguageManger.Instance.GetString("achievement_hamster_level"),
                    AchievementManager.SpawnLevelReward(row));
        }
    }

    public void OnClick()
    {
        if (achievement is not { isGet: false } step || step.staticData is not { } row) return;
        UsageAnalytics.Record(UsageConst.Orvanel_Achievementpage_Claim_Click, new Dictionary<string, string>
        {
            ["num"] = row.id.ToString(CultureInfo.InvariantCulture),
            ["times"] = row.level.ToString(CultureInfo.InvariantCulture),
        });
        // The claim must stand before the test of next: swapped, the last step of a chain (next 0)
        // would never be claimed. That step stays bound with isGet set by the manager, so the
        // refresh lights its star and turns the claim off.
        if (AchievementManager.Instance.AchievementGet(step) && row.next != 0)
        {
            achievement = new Achievement { id = row.next, isGet = false };
            RecordShown(achievement);
        }
        RefreshUI();
    }

    /// <summary>A row's look under the list.</summary>
    public static AchievementItem Build(SceneObject parent)
    {
        var card = Ui.Image(parent, "AchievementItem", GameArt.PanelCream, 600, 170, sliced: true);
        card.RaycastTarget = false;
        var o = card.SceneObject;
        var item = o.AddComponent<AchievementItem>();
        item.icon = PopupKit.Icon(o, GameArt.Icon("trophy"), 110);
        item.icon.Rect.AnchoredPosition = new Vector2(-228, 10);
        item.levels = new Image[StarCount];
        for (int i = 0; i < StarCount; i++)
        {
            var s = PopupKit.Icon(o, GameArt.Icon("star_empty"), 24);
            s.SceneObject.Name = "Star" + (i + 1);
            // Centres run from -276 to -180 in steps of 24, which centres the five stars on -228,
            // the icon's x.
            s.Rect.AnchoredPosition = new Vector2(-276 + i * 24, -58);
            item.levels[i] = s;
        }
        item.titleText = Ui.Text(o, "Title", "", 30, 300, 50, PopupKit.Ink, TextAnchor.MiddleLeft, bold: true);
        item.titleText.Rect.AnchoredPosition = new Vector2(-10, 36);
        item.titleText.BestFit = true;
        item.progress = GoalLooks.Bar(o, "Progress", 290, 34);
        item.progress.SceneObject.Rect.AnchoredPosition = new Vector2(-15, -26);
        var (coin, coinText) = GoalLooks.ClaimButton(o, "RewardButton", "green", GameArt.Icon("coin"), 170);
        coin.SceneObject.Rect.AnchoredPosition = new Vector2(200, 0);
        item.rewardBtn = coin;
        item.rewardText = coinText;
        var (spawn, spawnText) = GoalLooks.ClaimButton(o, "RewardADButton", "purple", GameArt.Icon("gift"), 170);
        spawn.SceneObject.Rect.AnchoredPosition = new Vector2(200, 0);
        spawnText.FontSize = 24;
        item.rewardADBtn = spawn;
        item.rewardADText = spawnText;
        return item;
    }
}
