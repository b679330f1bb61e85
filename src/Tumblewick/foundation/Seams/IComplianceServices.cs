namespace Tumblewick.Foundation.Seams;

/// <summary>Policy pages and the real-name form; filled by the compliance screens.</summary>
public interface IComplianceServices
{
    /// <summary>Opens an address in the policy web view.</summary>
    void OpenPolicyUrl(string url);
    /// <summary>Opens the real-name form.</summary>
    void ShowRealNameAuth();
}
