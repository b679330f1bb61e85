using System.Numerics;
using Tumblewick.Foundation.Data;

namespace Tumblewick.Game.Shops;

/// <summary>One building offered for sale: how often it was bought (which drives its price) and its unlock flags.</summary>
public sealed class ShopItem
{
    public int id;
    public int buyTimes;
    public bool adUnlock;
    public bool unlocked;
    BuildingSData? data;

    public ShopItem(int buyTimes, int id, bool adUnlock, bool unlocked)
    {
        this.buyTimes = buyTimes;
        this.id = id;
        this.adUnlock = adUnlock;
        this.unlocked = unlocked;
    }

    /// <summary>The building record of <see cref="id"/>, looked up once.</summary>
    public BuildingSData? staticData => data ??= StaticDataManager.Instance.getDictData<BuildingSData>(id);

    public int level => staticData?.level ?? 0;

    public BigInteger getStartPrice() => staticData?.GetBasePrice() ?? BigInteger.Zero;

    /// <summary>The base price, times the whole part of e^(0.2 × (buyTimes − 1)) in single precision once bought.</summary>
    public BigInteger getPrice() => PriceFor(getStartPrice(), buyTimes);

    public static BigInteger PriceFor(BigInteger basePrice, int buyTimes)
    {
        if (buyTimes <= 0) return basePrice;
        float m = MathF.Exp((buyTimes - 1) * 0.2f);
        return basePrice * new BigInteger(m);
    }

    public double getEarningValue() => MathF.Exp(level * 0.9f) * 0.65;
}
