using Tumblewick.Platform.Compliance;
using Tumblewick.Platform.Device;
namespace Tumblewick.Platform.Sdk;

public sealed partial class Ondrel
{
    /// <summary>The anti-addiction bridge (the name is spelled so).</summary>
    public AntiAddiction anitiAddication => AntiAddiction.Instance;

    /// <summary>The play-time rules over the anti-addiction bridge.</summary>
    public AntiAddictionHandler handler => AntiAddictionHandler.Instance;

    /// <summary>The app-wall data bridge.</summary>
    public AppWall appWall => AppWall.Shared;
}
