/*
 * Holds the shop window's state in plain fields that a view can read, and raises RowsChanged after
 * rows are built, refreshed or removed. Show sets the gift area, builds rows when none exist and
 * may pick one for a video offer; Hide destroys them and dispatches ShopClose. The gift alternates
 * between two states, told apart by shouldCountDown: StartCountDown waits for ShopNextGiftTime,
 * and countDownOver, reached from Show or Update, makes it ready. Claiming it through
 * OnFreeGetButtonClicked starts the wait again.
 */
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Game.Board;
using Tumblewick.Game.Cities;
using Tumblewick.Platform.Ads;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Game.Shops;

/// <summary>
/// The house shop window: one row per house level of the current city, a free gift every two hours, and one
/// row whose house can be had for a rewarded video.
/// </summary>
public sealed class MonoShopManager : Behaviour
{
    public const string FullScreenAdName = "Open_Shop_FullscreenAds";
    public static readonly TimeSpan GiftInterval = TimeSpan.FromHours(2);

    public List<MonoShopItem>? monoShopItems;
    public bool shouldCountDown = true;
    public int lastVideoBtnDisplayIndex = -1;

    /// <summary>Where rows are placed; the window's own object when unset.</summary>
    public SceneObject? listContent;
    /// <summary>Builds a row object under the list content (a view attaches its look here).</summary>
    public Func<SceneObject, MonoShopItem> rowTemplate = parent => SceneObject.Create("ShopRow", parent).AddComponent<MonoShopItem>();
    /// <summary>Called after the rows were built or refreshed, for the view.</summary>
    public event Action? RowsChanged;

    // What the window shows.
    public bool shown;
    public float panelY;
    public bool scrollEnabled = true;
    public bool giftButtonShown, countdownShown;
    public string timeText = "";
    public bool giftBoxShown, giftBoxDarkShown = true;
    public bool giftAvailableAreaShown, giftNotYetAreaShown = true;

    static City CurrentCity => CityManager.Instance.currentCity;

    protected override void OnDestroy()
    {
        if (shown) DestroyRows();
        ShopManager.Instance.SaveToJson();
    }

    public void Show()
    {
        Tumblewick.Engine.Diagnostics.Log.Info("House shop opened.");
        panelY = -32f;
        scrollEnabled = !GameSeams.Tutorial.ShouldTutorial();
        UsageAnalytics.Record("Orvanel_Homepage_Shop_Click");
        UsageAnalytics.Record("Orvanel_Shoppage_Show");
        shown = true;
        int d = CurrentCity.discoverRebuild;
        // The gift needs a discovered level of 5 or more; Update tests the same limit, so change
        // both together.
        if (d >= 5)
        {
            AdvertisementHelper.ShowFullScreenWithColdTime(FullScreenAdName);
            giftAvailableAreaShown = true;
            giftNotYetAreaShown = false;
            if (Clock.Now > ShopManager.Instance.ShopNextGiftTime) countDownOver();
            else StartCountDown();
        }
        else
        {
            giftNotYetAreaShown = true;
            giftAvailableAreaShown = false;
            giftBoxShown = false;
            giftBoxDarkShown = true;
        }
        if (monoShopItems is null) BuildRows();
        foreach (var row in monoShopItems!) row.SetView();
        int s = CurrentCity.spawnLevel;
        if (d >= s + 6)
        {
            // With d = 12 and s = 3 the bounds passed are 3 and 6. The result indexes the built
            // rows, not house levels, and can lie past the end of a short list, hence the check
            // below.
            int r = Rand.Range(d - s - 6, d - s - 3);
            lastVideoBtnDisplayIndex = r;
            if (r >= 0 && r < monoShopItems.Count)
            {
                monoShopItems[r].showVideoBuy = true;
                // The pass above ran SetView before this flag was set, so the row needs a second
                // call to show its video button.
                monoShopItems[r].SetView();
            }
        }
        RowsChanged?.Invoke();
    }

    void BuildRows()
    {
        monoShopItems = new List<MonoShopItem>();
        var items = ShopManager.Instance.CurrentItems;
        int spawnLevel = CurrentCity.spawnLevel;
        var parent = listContent ?? SceneObject;
        for (int i = 0; i < items.Count; i++)
        {
            // Leaves out the last three items: with 10 items, indices 0 to 6 can become rows; with
            // three or fewer, none do.
            if (i > items.Count - 4) continue;
            if (items[i].level < spawnLevel) continue;
            var row = rowTemplate(parent);
            row.window = this;
            row.Init(items[i]);
            monoShopItems.Add(row);
        }
    }

    public void CloseClicked()
    {
        UsageAnalytics.Record("Orvanel_Shoppage_Close_Click");
        Hide();
    }

    public void Hide()
    {
        DestroyRows();
        shown = false;
        RowsChanged?.Invoke();
        EventManager.Instance.DispatchEvent(EventDefine.ShopClose, null, null);
    }

    void DestroyRows()
    {
        if (monoShopItems is null) return;
        foreach (var row in monoShopItems) row.SceneObject.Destroy();
        // Null, not an empty list, is what makes the next Show build rows again from the current
        // city's items.
        monoShopItems = null;
    }

    protected override void Update()
    {
        if (!shown || !shouldCountDown || CurrentCity.discoverRebuild < 5) return;
        var next = ShopManager.Instance.ShopNextGiftTime;
        var now = Clock.Now;
        // countDownOver clears shouldCountDown, so this branch runs once per wait and Update then
        // returns early.
        if (now > next) countDownOver();
        else timeText = MTimeUtil.FormatTime((long)(next - now).TotalSeconds);
    }

    public void countDownOver()
    {
        UsageAnalytics.Record("Orvanel_Shoppage_Giftfreeready_Show");
        giftButtonShown = true;
        countdownShown = false;
        shouldCountDown = false;
        giftBoxShown = true;
        giftBoxDarkShown = false;
    }

    public void StartCountDown()
    {
        // Only a wait that follows a ready gift sets a new time; when the shop is opened in
        // mid-wait the flag is still true and the stored time is kept. A gift claimed at 10:00 is
        // next due at 12:00.
        if (!shouldCountDown) ShopManager.Instance.ShopNextGiftTime = Clock.Now + GiftInterval;
        giftButtonShown = false;
        countdownShown = true;
        shouldCountDown = true;
        giftBoxShown = false;
        giftBoxDarkShown = true;
        var next = ShopManager.Instance.ShopNextGiftTime;
        timeText = MTimeUtil.FormatTime((long)Math.Max(0, (next - Clock.Now).TotalSeconds));
    }

    public void OnFreeGetButtonClicked()
    {
        UsageAnalytics.Record("Orvanel_Shoppage_Giftfree_Click");
        // With no free slot a notice is shown and the gift stays ready, since StartCountDown is
        // reached only after the spawn call.
        if (HouseSpawner._instance is { } spawner && spawner.HasFreeSlot())
        {
            spawner.SpawnFreeNewHouse();
            GameSeams.Feedback.OpenNotice(LanguageManger.Instance.GetString("notice_gift"),
                LanguageManger.Instance.GetString("notice_gift_title"), null, true, null);
            UsageAnalytics.Record("Orvanel_Shoppage_Giftsuccess_Show");
            StartCountDown();
            return;
        }
        UsageAnalytics.Record("Orvanel_Nolandpop_Show");
        MonoShopItem.NoLandNotice();
    }
}
