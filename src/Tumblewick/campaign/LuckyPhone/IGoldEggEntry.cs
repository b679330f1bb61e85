namespace Tumblewick.Campaign.LuckyPhone;

/// <summary>What the phone entry reads of the gold-egg feature: whether it is ready and which draw its variant opens.</summary>
public interface IGoldEggEntry
{
    /// <summary>The gold-egg manager has started.</summary>
    bool inited { get; }
    /// <summary>The variant opens the maker's lottery screen instead of the lucky-phone panel.</summary>
    bool IsG22 { get; }
}
