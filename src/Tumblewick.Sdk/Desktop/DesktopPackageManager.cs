using System.Text.Json;

namespace Tumblewick.Sdk.Desktop;

/// <summary>
/// The desktop stand-in of the package manager: it keeps the installed package ids in a JSON file, reads the
/// declared package of a stand-in archive, and on install runs nothing and asks nothing of the system: it
/// marks the package installed. Opening a game writes a log line.
/// </summary>
public sealed class DesktopPackageManager(string stateFile, Action<string>? log = null) : IPackageManager
{
    HashSet<string>? installed;

    public SdkCallLog Calls { get; } = new();

    public bool IsAppInstalled(string packageId) => Installed().Contains(packageId);

    public string? ReadDeclaredPackage(ReadOnlySpan<byte> archive) => StandInPackage.ReadPackage(archive);

    public bool Install(byte[] archive)
    {
        string? id = StandInPackage.ReadPackage(archive);
        Calls.Add("installApk", id);
        if (id is null) return false;
        if (Installed().Add(id)) Store();
        log?.Invoke($"Package installer stand-in: {id} installed");
        return true;
    }

    /// <summary>Removes a package, as the player uninstalling the game would.</summary>
    public void Uninstall(string packageId)
    {
        if (Installed().Remove(packageId)) Store();
    }

    public void OpenApp(string packageId)
    {
        Calls.Add("openApp", packageId);
        log?.Invoke($"Package manager stand-in: open {packageId}");
    }

    HashSet<string> Installed()
    {
        if (installed is not null) return installed;
        installed = new HashSet<string>(StringComparer.Ordinal);
        try
        {
            if (File.Exists(stateFile))
                foreach (var id in JsonSerializer.Deserialize<string[]>(File.ReadAllText(stateFile)) ?? []) installed.Add(id);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            log?.Invoke($"Package manager stand-in: {stateFile} unreadable ({ex.Message}); starting with nothing installed");
        }
        return installed;
    }

    void Store()
    {
        try
        {
            string? dir = Path.GetDirectoryName(Path.GetFullPath(stateFile));
            if (dir is not null) Directory.CreateDirectory(dir);
            string temp = stateFile + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(installed!.Order(StringComparer.Ordinal).ToArray()));
            File.Move(temp, stateFile, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log?.Invoke($"Package manager stand-in: {stateFile} not written ({ex.Message})");
        }
    }
}
