using Tumblewick.Platform;
using Tumblewick.Platform.Sdk;
using Tumblewick.Platform.Stores;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Campaign.AppWall;

/// <summary>The phone's side of the app wall: installed games, the installer hand-off, opening a game, the server domain.</summary>
public static class AndroidHelper
{
    public static bool IsAppInstalled(string packageId) =>
        !string.IsNullOrEmpty(packageId) && PlatformSeams.Packages.IsAppInstalled(packageId);

    /// <summary>The package id the archive declares, or null when it is not an installer archive.</summary>
    public static string? ReadDeclaredPackage(ReadOnlySpan<byte> archive) => PlatformSeams.Packages.ReadDeclaredPackage(archive);

    /// <summary>Hands the archive's bytes to the system installer.</summary>
    public static bool InstallApk(byte[] archive) => PlatformSeams.Packages.Install(archive);

    public static void OpenApk(string packageId) => PlatformSeams.Packages.OpenApp(packageId);

    public static string GetDomain() => Ondrel.Utility.GetDomain() ?? "";
}
