namespace Tumblewick.Campaign.AppWall;

/// <summary>The body of an install-reward claim.</summary>
public sealed class AppWallRequestBody
{
    public string action { get; set; } = "";
    public string debug { get; set; } = "false";
    public string city { get; set; } = "shanghai";
    public string ez_tag { get; set; } = "";
}
