namespace Tumblewick.Platform.Compliance;

/// <summary>What the start of the basic components needs of a lucky-phone draw panel.</summary>
public interface IPromotionContextPanel
{
    /// <summary>The campaign context is loaded (from the server or the cache).</summary>
    bool isContextInit { get; }
    /// <summary>Every prize icon of the loaded context is downloaded.</summary>
    bool isSlotIconInit { get; }
    /// <summary>A context request is under way.</summary>
    bool IsContextRequestPending { get; }
    void GetPromotionContext();
}
