namespace Tumblewick.Platform.Compliance;

/// <summary>Stands in for a draw panel that is not in the scene: it never loads a context.</summary>
public sealed class IdlePromotionContextPanel : IPromotionContextPanel
{
    public static readonly IdlePromotionContextPanel Instance = new();
    public bool isContextInit => false;
    public bool isSlotIconInit => false;
    public bool IsContextRequestPending => false;
    public void GetPromotionContext() { }
}
