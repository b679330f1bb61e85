namespace Tumblewick.Platform;

/// <summary>A started egg feature of type G19.</summary>
public sealed class StartedGoldEgg : IGoldEggStatus
{
    public bool inited { get; set; } = true;
    public bool IsG22 { get; set; }
}
