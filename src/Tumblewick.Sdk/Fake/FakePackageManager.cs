namespace Tumblewick.Sdk.Fake;

/// <summary>The package manager for tests: the installed set is the test's, installs and opens are recorded.</summary>
public sealed class FakePackageManager : IPackageManager
{
    public SdkCallLog Calls { get; } = new();
    public HashSet<string> Installed { get; } = new(StringComparer.Ordinal);

    /// <summary>Whether a hand-off marks the declared package installed at once (the player finishing the installer).</summary>
    public bool InstallCompletes { get; set; } = true;

    /// <summary>The archives handed to the installer, in order.</summary>
    public List<byte[]> HandedOver { get; } = new();

    public bool IsAppInstalled(string packageId) => Installed.Contains(packageId);

    public string? ReadDeclaredPackage(ReadOnlySpan<byte> archive) => StandInPackage.ReadPackage(archive);

    public bool Install(byte[] archive)
    {
        string? id = StandInPackage.ReadPackage(archive);
        Calls.Add("installApk", id);
        HandedOver.Add(archive);
        if (id is null) return false;
        if (InstallCompletes) Installed.Add(id);
        return true;
    }

    public void OpenApp(string packageId) => Calls.Add("openApp", packageId);
}
