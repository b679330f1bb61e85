using Tumblewick.Engine.Diagnostics;
using Tumblewick.Foundation;
using Tumblewick.Platform.Sdk;

namespace Tumblewick.Platform.Stores;

/// <summary>The store flavours, and the one chosen by the running application's id.</summary>
public sealed class Platforms : TSingleton<Platforms>
{
    Dictionary<int, IPlatform>? platforms;
    /// <summary>The running application's id, read once.</summary>
    public string? androidPackage;

    Platforms() => InitPlatforms();

    public void InitPlatforms()
    {
        platforms ??= new Dictionary<int, IPlatform>(3);
        if (string.IsNullOrEmpty(androidPackage))
        {
            androidPackage = ObtainAndroidPackage();
            Log.Info(string.Format("ADPlatform, package={0}", androidPackage));
        }
        platforms[(int)PlatformEnum.NORMAL] = new NormalPlatform();
        platforms[(int)PlatformEnum.OPPO] = new OppoPlatform();
        platforms[(int)PlatformEnum.VIVO] = new VivoPlatform();
    }

    /// <summary>The application id, as the SDK reports it.</summary>
    public static string ObtainAndroidPackage() => Ondrel.Utility.GetPackageName();

    public IPlatform GetPlatformByEnum(PlatformEnum platform) =>
        platforms is not null && platforms.TryGetValue((int)platform, out var p) ? p
            : throw new InvalidOperationException("platform is null");

    /// <summary>VIVO or OPPO for their exact store ids (case-sensitive), NORMAL for anything else.</summary>
    public IPlatform GetPlatformByPackage(string? package)
    {
        if (string.IsNullOrEmpty(package)) return GetPlatformByEnum(PlatformEnum.NORMAL);
        if (string.Equals(package, VivoPlatform.PACKAGE, StringComparison.Ordinal)) return GetPlatformByEnum(PlatformEnum.VIVO);
        if (string.Equals(package, OppoPlatform.PACKAGE, StringComparison.Ordinal)) return GetPlatformByEnum(PlatformEnum.OPPO);
        return GetPlatformByEnum(PlatformEnum.NORMAL);
    }

    public IPlatform GetPlatform() => GetPlatformByPackage(androidPackage);
}
