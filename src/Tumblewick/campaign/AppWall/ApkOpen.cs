/*
 * Logs an error and stops on a null or empty package id, otherwise passes it to
 * AndroidHelper.OpenApk.
 */
using Tumblewick.Engine.Diagnostics;

namespace Tumblewick.Campaign.AppWall;

/// <summary>Opens an installed game.</summary>
public static class ApkOpen
{
    public static void OpenApk(string packageId)
    {
        if (string.IsNullOrEmpty(packageId)) { Log.Error("open app error! package name is error!"); return; }
        AndroidHelper.OpenApk(packageId);
    }
}
