/*
 * Names the events that EventManager takes as plain string ids, so that senders and listeners
 * share one spelling. The texts form a single flat set and are all different; a new one must
 * differ from the rest, or two events would share an id. The fields are static readonly and not
 * const, so they cannot serve as case labels or attribute arguments.
 */
namespace Tumblewick.Foundation;

/// <summary>The ids of every event on the bus.</summary>
public static class EventDefine
{
    public static readonly string ReOpenGame = "OfflineEvent::ReOpenGame";
    public static readonly string CityChange = "City::CityChange";
    public static readonly string SpawnLevelChange = "City::SpawnLevelChange";
    public static readonly string IncreaseChange = "Merge::IncreaseChange";
    public static readonly string MergeHouse = "Merge::MergeHouse";
    public static readonly string OpenHouse = "Merge::OpenHouse";
    /// <summary>
    /// The text is not always the field name behind a prefix: here the field says MergeDiscover and
    /// the text Merge::Discover. Refer to the field instead of composing the text.
    /// </summary>
    public static readonly string MergeDiscover = "Merge::Discover";
    public static readonly string MergeRebuildDiscover = "Merge::RebuildDiscover";
    public static readonly string BuyHouse = "Merge::BuyHouse";
    public static readonly string BeginDrag = "Merge::BeginDrag";
    public static readonly string EndDrag = "Merge::EndDrag";
    public static readonly string SellBuilding = "Merge::SellBuilding";
    public static readonly string CollectionBoxClick = "Merge::CollectionBoxClick";
    public static readonly string GetCollection = "Merge::GetCollection";
    public static readonly string GridAdd = "Merge::GridAdd";
    public static readonly string GridUpgradeClick = "Merge::GridUpgradeClick";
    public static readonly string ShopItemBuy = "Merge::ShopItemBuy";
    public static readonly string GoldenEggClick = "Merge::GoldenEggClick";
    public static readonly string ADVideoComplete = "AD::VideoComplete";
    /// <summary>
    /// The ids from here to PromotionUpdateTask carry no group prefix, so the bare name alone has
    /// to keep them distinct.
    /// </summary>
    public static readonly string ShopClose = "ShopClose";
    public static readonly string HideRedPacket = "HideRedPacket";
    public static readonly string PromotionUpdate = "PromotionUpdate";
    public static readonly string ShareStateChange = "ShareStateChange";
    public static readonly string PromotionGoToGame = "PromotionGoToGame";
    public static readonly string GetDrawChanceAfter7Days = "GetDrawChanceAfter7Days";
    public static readonly string PromotionCheckInFailed = "PromotionCheckInFailed";
    public static readonly string PromotionUpdateTask = "PromotionUpdateTask";
    public static readonly string ADShow = "AD::Show";
    public static readonly string ADClose = "AD::Close";
    public static readonly string Swipe = "Swipe";
}
