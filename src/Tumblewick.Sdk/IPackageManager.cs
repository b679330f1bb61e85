namespace Tumblewick.Sdk;

/// <summary>
/// The phone's package manager and installer as the app wall uses them: which games are installed, which
/// package an installer archive declares, the hand-off of an archive to the installer, and opening a game.
/// Called on the main thread.
/// </summary>
public interface IPackageManager
{
    bool IsAppInstalled(string packageId);

    /// <summary>The package id <paramref name="archive"/> declares, or null when it cannot be read as an installer archive.</summary>
    string? ReadDeclaredPackage(ReadOnlySpan<byte> archive);

    /// <summary>Hands the archive to the installer; false when the installer refuses it.</summary>
    bool Install(byte[] archive);

    void OpenApp(string packageId);
}
