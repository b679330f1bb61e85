using Tumblewick.Engine.Hosting;

namespace Tumblewick.Foundation.Settings;

/// <summary>Settings of the build that the foundation's screens use; the program may replace them at start-up.</summary>
public static class FoundationSettings
{
    public const string DefaultDebugAccessCode = "2038914";

    static FoundationSettings() => StaticState.RegisterReset(Reset);

    /// <summary>The code that opens the cheat panel of a debug build.</summary>
    public static string DebugAccessCode { get; set; } = DefaultDebugAccessCode;
    /// <summary>The privacy-policy page (an "index.html" page); empty when not configured.</summary>
    public static string PrivacyPolicyUrl { get; set; } = "";
    /// <summary>The user-agreement page (a "useragreement.html" page); empty when not configured.</summary>
    public static string UserAgreementUrl { get; set; } = "";

    public static void Reset()
    {
        DebugAccessCode = DefaultDebugAccessCode;
        PrivacyPolicyUrl = "";
        UserAgreementUrl = "";
    }
}
