namespace Tumblewick.Game.Shops;

/// <summary>One saved shop entry; only the counts, the id and the two flags are filled and read.</summary>
public sealed class ShopItemData
{
    public int buyTimes;
    public int id;
    public string name = "";
    public int level;
    public string image = "";
    public string city = "";
    public bool adUnlock;
    public bool unlocked;
}
