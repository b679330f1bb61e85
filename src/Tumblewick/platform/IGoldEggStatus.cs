namespace Tumblewick.Platform;

/// <summary>What the start of the basic components reads of the gold-egg feature.</summary>
public interface IGoldEggStatus
{
    /// <summary>The egg feature has started with the scene.</summary>
    bool inited { get; }
    /// <summary>The egg type is G22 (the campaign context is then not requested at start).</summary>
    bool IsG22 { get; }
}
