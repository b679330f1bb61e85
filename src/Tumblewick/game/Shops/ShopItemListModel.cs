namespace Tumblewick.Game.Shops;

/// <summary>The saved shop entries of one city.</summary>
public sealed class ShopItemListModel
{
    public List<ShopItemData> shopItemDataList = new();
}
