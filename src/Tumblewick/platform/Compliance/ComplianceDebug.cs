using Tumblewick.Foundation.Data;
using Tumblewick.Platform.Device;

namespace Tumblewick.Platform.Compliance;

/// <summary>Debug entries of the desktop program: open a compliance screen at start; other names are not ours.</summary>
public static class ComplianceDebug
{
    public static void Open(string? name)
    {
        switch (name)
        {
            case "real-name": AntiAddictionManager.Instance?.ShowAuth(); break;
            case "policy": PolicyWebView.Instance?.OpenURL(StringConst.URL_Privacy_Policy); break;
            case "share": ShareManager.Instance?.ShareDiscover(new BuildingSData { level = 7, title = "小灵兽", titleEn = "Little beast" }); break;
            default: break;        // the foundation's screens, or none
        }
    }
}
