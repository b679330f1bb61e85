using Tumblewick.Engine.Diagnostics;

namespace Tumblewick.Campaign.AppWall;

/// <summary>The hand-off of a downloaded installer to the system installer.</summary>
public static class ApkInstall
{
    public enum Outcome { HandedOver, Missing, WrongPackage }

    /// <summary>
    /// Reads the installer of <paramref name="url"/> once, checks on those very bytes that it is the recorded
    /// download and that it declares <paramref name="package"/>, and hands them over. A file that is not the
    /// recorded download counts as missing; one whose package cannot be read or differs is deleted.
    /// </summary>
    public static Outcome InstallApk(string url, string package)
    {
        if (InstallerFiles.ReadVerified(url) is not { } bytes)
        {
            InstallerFiles.Delete(url);
            return Outcome.Missing;
        }
        string? declared = AndroidHelper.ReadDeclaredPackage(bytes);
        if (declared != package)
        {
            Log.Warning($"Installer of {package} declares {(declared is null ? "no readable package" : declared)}; deleted.");
            InstallerFiles.Delete(url);
            return Outcome.WrongPackage;
        }
        return AndroidHelper.InstallApk(bytes) ? Outcome.HandedOver : Outcome.WrongPackage;
    }
}
