using Tumblewick.Foundation.Seams;

namespace Tumblewick.Platform.Compliance;

/// <summary>What the foundation's screens ask of the compliance screens: the policy pages and the real-name form.</summary>
public sealed class ComplianceServices : IComplianceServices
{
    public void OpenPolicyUrl(string url) => PolicyWebView.Instance?.OpenURL(url);
    public void ShowRealNameAuth() => AntiAddictionManager.Instance?.ShowAuth();
}
