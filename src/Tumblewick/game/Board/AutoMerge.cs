/*
 * Merges pairs on a timer while the buff is active, and otherwise advertises the buff with a
 * bubble. Update drives both: it counts the bubble down, attempts a merge, and shows the bubble
 * every three minutes or while the board has no free slot. The bubble or the icon opens the
 * dialog, whose confirm button requests a video, and Reward then grants the buff. Buff, dialog and
 * bubble states exclude one another through the checks in ShowAutoMergeBubble.
 */
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Economy;
using Tumblewick.Game.Events;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Game.Board;

/// <summary>
/// While the auto-merge buff runs, merges equal opened houses by itself, one pair every 0.3 s;
/// owns the auto-merge icon, its advertising bubble and the video dialog that grants the buff.
/// </summary>
public sealed class AutoMerge : Behaviour
{
    public static AutoMerge? _instance;

    static AutoMerge() => StaticState.RegisterReset(() => _instance = null);

    public float autoMergeTimer;
    public float autoMergeBubbleTimer;
    public bool isEnableAutoMerge = true;
    public bool bubbleShown;
    public bool dialogShown;
    /// <summary>The mystery dialog's panel is open (no auto-merge then).</summary>
    public Func<bool> mysteryPanelShown = () => GameSeams.MysteryDialog.PanelShown;
    /// <summary>Asks for the buff's video: (ad name, on close, on failure).</summary>
    public Action<string, Action, Action> requestVideo = RewardedVideo.Request;

    const float BubbleSeconds = 5f;
    float bubbleLeft;
    /// <summary>
    /// Frame of the latest show or renewal; CountDownBubble skips that frame, so its delta isn't
    /// taken off the fresh five seconds.
    /// </summary>
    int bubbleShownFrame;

    protected override void Awake() => _instance = this;

    protected override void Start()
    {
        // Registered before the object may be deactivated below, and removed in OnDestroy.
        EventManager.Instance.AddEventListener(EventDefine.CityChange, OnCityChange);
        isEnableAutoMerge = ABTestHelper.Instance.EnableAutoMerge();
        SceneObject.SetActive(isEnableAutoMerge);
        if (isEnableAutoMerge && !GameSeams.Buffs.HasAutoMergeBuff()) ShowAutoMergeBubble();
    }

    protected override void OnDestroy()
    {
        EventManager.Instance.RemoveEventListener(EventDefine.CityChange, OnCityChange);
        // Clears the reference only if it still points here, so a late destroy can't wipe out a
        // newer instance.
        if (_instance == this) _instance = null;
    }

    void OnCityChange(object? sender, EventArgs? args) => CancelBubble();

    protected override void Update()
    {
        CountDownBubble();
        autoMergeTimer += Time.DeltaTime;
        autoMergeBubbleTimer += Time.DeltaTime;
        if (autoMergeTimer > 0.3f)
        {
            if (GameSeams.Buffs.HasAutoMergeBuff() && !mysteryPanelShown()) TryMerge();
            // Resets to zero rather than subtracting 0.3, so the overshoot is dropped: with frames
            // of 0.25 s an attempt comes every 0.5 s. The reset also happens without the buff.
            autoMergeTimer = 0f;
        }
        if (autoMergeBubbleTimer > 180f)
        {
            ShowAutoMergeBubble();
            autoMergeBubbleTimer = 0f;
        }
        if (MergeManager._instance is { } board && board.GetFreeItemSlotCount() == 0) ShowAutoMergeBubble();
    }

    /// <summary>
    /// Merges at most one pair per call. The grid state is checked on entry and again on both ways
    /// out, so the spawner also sees the board after a merge.
    /// </summary>
    void TryMerge()
    {
        var spawner = HouseSpawner._instance;
        spawner?.CheckGridState();
        // A drag, swap or move in progress owns the board: an attempt now could upgrade the wrong piece.
        if (MergeManager._instance is not { } board || board.IsHouseSwapingOrMoving())
        {
            spawner?.CheckGridState();
            return;
        }
        var (a, b) = CityManager.Instance.FindSameTwoBuildingPair();
        // The order of the tests matters: indices are checked before they are used, and LevelUp
        // comes last because it acts on the house. It is thus called only when both slots are
        // occupied, and a false result leaves the second house alone.
        if (a >= 0 && b >= 0 && a < board.itemSlots.Count && b < board.itemSlots.Count
            && board.itemSlots[a].Item is { } ha && board.itemSlots[b].Item is { } hb && ha.LevelUp())
        {
            GameSeams.Feedback.PlayClickPrize();
            // Read after LevelUp, so this is the level reached: a house now at level 4 earns 3 XP.
            int level = ha.buildingLevel;
            UsageAnalytics.Record("Orvanel_Homepage_Merge_Click", level);
            LevelProgress._instance?.AddXP(level - 1);
            // The first house stays in its slot and the second is cleared from the city data
            // before its object is destroyed. The event goes out last, so listeners find the data
            // already updated.
            CityManager.Instance.SetBuilding(b, null);
            MergeManager.DestroyAtOnce(hb.SceneObject);
            CityManager.Instance.BuildingLevelUp(ha.staticData, level);
            CityManager.Instance.Merge(level);
            EventManager.Instance.DispatchEvent(EventDefine.MergeHouse, null, new MergeHouseArgs { house = ha });
        }
        spawner?.CheckGridState();
    }

    public void OnButtonClick()
    {
        StatisticManager.Record("Orvanel_AutoMerge_Icon_Click");
        ShowDialog();
    }

    public void OnBubbleClick()
    {
        StatisticManager.Record("Orvanel_AutoMerge_Bubble_Click");
        ShowDialog();
    }

    public void ShowDialog()
    {
        StatisticManager.Record("Orvanel_AutoMerge_Dialog_Show");
        dialogShown = true;
        // The bubble goes away once dialogShown is set, which keeps Update from bringing it back
        // while the dialog is open.
        CancelBubble();
    }

    public void OnConfirmBtnClicked()
    {
        StatisticManager.Record("Orvanel_AutoMerge_Dialog_Start_Click", CityManager.Instance.currentCity.discoverRebuild);
        // Only the close callback grants the buff; the failure callback shows a notice and closes
        // the dialog.
        requestVideo("Auto_Merge_FullscreenAds", Reward, () =>
        {
            GameSeams.Feedback.OpenNotice(LanguageManger.Instance.GetString("video_not_ready"),
                LanguageManger.Instance.GetString("video_not_ready_title"), null, false, null);
            CloseDialog();
        });
    }

    public void OnCloseBtnClicked()
    {
        CloseDialog();
        StatisticManager.Record("Orvanel_AutoMerge_Dialog_Close_Click");
    }

    public void CloseDialog() => dialogShown = false;

    public void ShowAutoMergeBubble()
    {
        if (!isEnableAutoMerge || GameSeams.Buffs.HasAutoMergeBuff() || dialogShown) return;
        // Recorded only when the bubble was hidden, so the per-frame renewals on a full board
        // don't count as new shows.
        if (!bubbleShown) StatisticManager.Record("Orvanel_AutoMerge_Bubble_Show");
        // Shown for five seconds from now; a full board renews it every frame, so this is a countdown, not a sequence.
        bubbleShown = true;
        bubbleLeft = BubbleSeconds;
        bubbleShownFrame = Time.FrameCount;
    }

    void CountDownBubble()
    {
        if (!bubbleShown || bubbleShownFrame == Time.FrameCount) return;
        bubbleLeft -= Time.DeltaTime;
        // The small tolerance absorbs rounding left by repeated subtraction, which could otherwise
        // keep the bubble up for one more frame.
        if (bubbleLeft <= 1e-6f) bubbleShown = false;
    }

    public void CancelBubble()
    {
        if (!bubbleShown) return;
        bubbleShown = false;
    }

    public void Reward()
    {
        GameSeams.Buffs.AddAutoMergeTime();
        CloseDialog();
        GameSeams.Feedback.ShowMessage(LanguageManger.Instance.GetString("message_handler_automerge"), 2f, MessageColor.Green);
    }
}
