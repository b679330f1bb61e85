namespace Tumblewick.Sdk.Desktop;

/// <summary>The desktop has no runtime permissions: every permission is held and a request is granted.</summary>
public sealed class DesktopPermissionSdk : IPermissionSdk
{
    public SdkCallLog Calls { get; } = new();

    public bool CheckPermission(string permission) { Calls.Add("checkPermission", permission); return true; }
    public bool HasDeniedPermission(string[] permissions) { Calls.Add("hasDeniedPermission", string.Join(" ", permissions)); return false; }

    public void StartCheckPermission(string[] permissions, Action<IReadOnlyList<string>> onGranted, Action<IReadOnlyList<string>> onDenied)
    {
        Calls.Add("startCheckPermission", string.Join(" ", permissions));
        var list = permissions.ToArray();
        _ = Task.Run(() => onGranted(list));
    }
}
