/*
 * Decides whether to ask for the location permission and records each ask and refusal in
 * Preferences, so the limits hold across restarts. Callers test NeedCheckForOldUser first, because
 * StartCheckLocationPermission itself applies no limit; the request goes through PermissionUtils.
 */
using System.Globalization;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Timing;

namespace Tumblewick.Platform.Device;

/// <summary>Bookkeeping for the location permission: ask at most once a day, stop after three refusals.</summary>
public static class PermissionManager
{
    const string DeniedKey = "DENIED_LOCATION_COUNT";
    const string LastCheckKey = "LAST_CHECK_LOCATION_TIMESTAMP";

    static readonly string[] Location = { PermissionUtils.ACCESS_COARSE_LOCATION, PermissionUtils.ACCESS_FINE_LOCATION };

    public static int DeniedLocationCount
    {
        get => Preferences.GetInt(DeniedKey, 0);
        set => Preferences.SetInt(DeniedKey, value);
    }

    public static string LastCheckLocationTimestamp
    {
        get => Preferences.GetString(LastCheckKey, "");
        set => Preferences.SetString(LastCheckKey, value);
    }

    static string Today => Clock.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>
    /// Compares for inequality only: the empty default on a first run counts as a change, and so
    /// does a clock set back.
    /// </summary>
    public static bool IsDateChange() => LastCheckLocationTimestamp != Today;

    public static bool HasLocationPermission() => !PermissionUtils.GetInstance().HasDeniedPermission(Location);

    public static bool NeedCheckForOldUser() => !HasLocationPermission() && IsDateChange() && DeniedLocationCount < 3;

    public static void StartCheckLocationPermission(Action<IReadOnlyList<string>>? granted, Action<IReadOnlyList<string>>? denied)
    {
        PermissionUtils.GetInstance().StartCheckPermission(Location, granted, list =>
        {
            // Counted before the caller's handler runs, so the handler already reads the new
            // total; at 3, NeedCheckForOldUser turns false.
            DeniedLocationCount++;
            denied?.Invoke(list);
            Log.Info("Location permission refused, count " + DeniedLocationCount);
        });
        // Stamped without waiting for the answer, so an unanswered request still uses up the day.
        LastCheckLocationTimestamp = Today;
    }
}
