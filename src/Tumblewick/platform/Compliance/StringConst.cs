using Tumblewick.Engine.Hosting;

namespace Tumblewick.Platform.Compliance;

/// <summary>The addresses of the policy pages; the host is a setting.</summary>
public static class StringConst
{
    public const string DefaultPolicyHost = "https://policy.pellavine.com";
    const string PrivacyPath = "/privacypolicy/quellmoor/android/index.html";
    const string AgreementPath = "/privacypolicy/quellmoor/android/useragreement.html";

    static StringConst() => StaticState.RegisterReset(() => PolicyHost = DefaultPolicyHost);

    /// <summary>Scheme and host of the policy pages, without a trailing "/".</summary>
    public static string PolicyHost { get; set; } = DefaultPolicyHost;

    public static string URL_Privacy_Policy => PolicyHost.TrimEnd('/') + PrivacyPath;
    public static string URL_User_Agreement => PolicyHost.TrimEnd('/') + AgreementPath;
    public static string URL_Privacy_Policy_En => URL_Privacy_Policy;
    public static string URL_User_Agreement_En => URL_User_Agreement;
}
