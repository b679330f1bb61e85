/*
 * Makes PhonePromotionClick show its notice and open no draw, because inited is false.
 */
namespace Tumblewick.Campaign.LuckyPhone;

/// <summary>No gold-egg feature: never ready.</summary>
public sealed class NoGoldEggEntry : IGoldEggEntry
{
    public static readonly NoGoldEggEntry Instance = new();
    NoGoldEggEntry() { }

    public bool inited => false;
    public bool IsG22 => false;
}
