using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Art;
using Tumblewick.Foundation.Data;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Game;
using Tumblewick.Game.Board;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Events;
using Tumblewick.Platform.Ads;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Minigames.Rewards;

/// <summary>
/// The dialog of an opened mystery or free box: which creature came out, and two levels more (one near the cap)
/// for a rewarded video. The house's record changes in place; its final level is counted as obtained when the
/// dialog closes. Auto-merge rests while the panel is shown.
/// </summary>
public sealed class MysteryUI : Behaviour
{
    public static MysteryUI? instance;

    static MysteryUI() => StaticState.RegisterReset(() => instance = null);

    public const string DrawingKey = "mystery_upgrade_dialog_drawing";
    public const string LevelUpKey = "mystery_upgrade_dialog_hamster_level_up";

    public MergeHouse? house;
    public ChestType chestType;
    public bool panelShown;
    /// <summary>The level frame, the level figure and the icon are shown.</summary>
    public bool resultShown;
    public bool maxLvBtnShown, upgradeBtnShown;
    public string buildingTitle = "";
    public string upgradeText = "";
    public string levelText = "";
    /// <summary>The creature's icon (a sprite path), none while the result is hidden.</summary>
    public string? buildingImg;
    public float imageSize = 1.2f;

    /// <summary>Asks for a rewarded video: (ad name, on close, on failure).</summary>
    public Action<string, Action, Action> requestVideo = RewardedVideo.Request;

    protected override void Awake()
    {
        instance = this;
        buildingTitle = LanguageManger.Instance.GetString(DrawingKey);
    }

    protected override void Start() => EventManager.Instance.AddEventListener(EventDefine.OpenHouse, OnOpenHouse);

    protected override void OnDestroy()
    {
        EventManager.Instance.RemoveEventListener(EventDefine.OpenHouse, OnOpenHouse);
        if (instance == this) instance = null;
    }

    /// <summary>The board opened a box: the event comes while the record still has the box's kind.</summary>
    void OnOpenHouse(object? sender, EventArgs? args)
    {
        if (args is not OpenHouseArgs { house: MergeHouse opened }) return;
        if (opened.chestType is not (ChestType.mystery or ChestType.free)) return;
        if (panelShown && house is not null && house != opened)
        {
            // The dialog stays with its own house; the other creature is counted now, as a closed dialog would count it.
            Log.Info($"A second {opened.chestType} box opened while the dialog shows level {house.buildingLevel}; it keeps level {opened.buildingLevel}.");
            CityManager.Instance.GotBuilding(opened.buildingLevel);
            return;
        }
        Open(opened);
    }

    public void Open(MergeHouse opened)
    {
        chestType = opened.chestType;
        if (chestType == ChestType.mystery) UsageAnalytics.Record("Orvanel_Mysterypop_Show", opened.buildingLevel);
        else if (chestType == ChestType.free) UsageAnalytics.Record("Orvanel_Giftpop_Show", opened.buildingLevel);
        house = opened;
        panelShown = true;
        Log.Info($"The upgrade dialog opens on a level {opened.buildingLevel} {chestType} box.");
        if (ABTestHelper.Instance.HasUpgradeMysteryBox()) StartSequence(ShowResultNextFrame());
        else ShowResult();
    }

    IEnumerator<Wait?> ShowResultNextFrame()
    {
        yield return Wait.Seconds(0f);
        ShowResult();
    }

    /// <summary>The cap of the upgrade: the highest level discovered since the last rebuild.</summary>
    static int Cap => CityManager.Instance.GetMaxMysteryUpgradeLevelInExpGroup();

    void ShowResult()
    {
        if (house?.staticData is not { } row) return;
        resultShown = true;
        buildingTitle = row.GetTitle();
        buildingImg = GameArt.MonstersAtlas + "/" + row.GetIconSpriteName();
        bool atCap = house.IsSpawnMaxLevel();
        maxLvBtnShown = atCap;
        upgradeBtnShown = !atCap;
        int level = house.buildingLevel;
        int offered = ABTestHelper.Instance.HasUpgradeMysteryBox() ? Math.Min(level + 2, Cap) : level + 2;
        upgradeText = TextFormat.Format(LanguageManger.Instance.GetString(LevelUpKey), offered);
        levelText = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void OnUpgradeClick()
    {
        string adName;
        switch (chestType)
        {
            case ChestType.mystery:
                StatisticManager.Record("Orvanel_Mysterypop_button_Click");
                Log.Info("RECORD MYTERYUPGRADE");
                adName = BrisalRewardAdData.Ad_Name_MysteryUpgrade;
                break;
            case ChestType.free:
                StatisticManager.Record("Orvanel_Giftpop_button_Click");
                adName = BrisalRewardAdData.Ad_Name_FreeMysteryUpgrade;
                break;
            default:
                adName = BrisalRewardAdData.Ad_Name_MysteryUpgrade;
                break;
        }
        if (!ABTestHelper.Instance.UseHawaiiConfig()) return;
        requestVideo(adName, OnReward, RewardNotices.NotReady);
    }

    /// <summary>The video closed: the upgrade follows a tenth of a second later.</summary>
    public void OnReward()
    {
        if (!panelShown || house is null)
        {
            Log.Warning("The upgrade video closed after its dialog; nothing to upgrade.");
            return;
        }
        StartSequence(Upgrade(house));
    }

    IEnumerator<Wait?> Upgrade(MergeHouse upgraded)
    {
        yield return Wait.Seconds(0.1f);
        if (!upgraded.IsDestroyed && upgraded == house)
        {
            if (!ABTestHelper.Instance.HasUpgradeMysteryBox() || upgraded.buildingLevel < Cap - 1) upgraded.LevelUpUp();
            else upgraded.LevelUpByOne();
            Log.Info($"The video raised the creature to level {upgraded.buildingLevel}.");
        }
        Close();
    }

    public void OnCloseClick()
    {
        var kind = chestType;
        Close();
        if (kind == ChestType.mystery) StatisticManager.Record("Orvanel_Mysterypop_Close");
        else if (kind == ChestType.free) StatisticManager.Record("Orvanel_Giftpop_Close");
    }

    /// <summary>Counts the house's level as obtained (the only count a mystery or free box's creature gets) and hides the dialog.</summary>
    public void Close()
    {
        if (house is { } h) CityManager.Instance.GotBuilding(h.buildingLevel);
        resetSlot();
        panelShown = false;
        house = null;
    }

    public void resetSlot()
    {
        StopAllSequences();
        resultShown = false;
        buildingImg = null;
        buildingTitle = LanguageManger.Instance.GetString(DrawingKey);
        maxLvBtnShown = false;
        upgradeBtnShown = false;
    }
}
