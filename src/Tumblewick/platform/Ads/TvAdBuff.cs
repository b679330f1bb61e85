namespace Tumblewick.Platform.Ads;

/// <summary>The buffs the TV ad grants.</summary>
public enum TvAdBuff
{
    FasterBox,
    BetterBox,
    AutoMerge,
}
