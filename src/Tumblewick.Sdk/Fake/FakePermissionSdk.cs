using Tumblewick.Sdk;

namespace Tumblewick.Sdk.Fake;

/// <summary>
/// Permissions for tests: <see cref="Denied"/> holds the refused names; a request waits until the test
/// calls <see cref="Grant"/> or <see cref="Deny"/>, which answer the latest request. Every call is recorded.
/// </summary>
public sealed class FakePermissionSdk : IPermissionSdk
{
    (string[] names, Action<IReadOnlyList<string>> granted, Action<IReadOnlyList<string>> denied)? last;

    public SdkCallLog Calls { get; } = new();
    public HashSet<string> Denied { get; } = new();

    public bool CheckPermission(string permission) { Calls.Add("checkPermission", permission); return !Denied.Contains(permission); }

    public bool HasDeniedPermission(string[] permissions)
    {
        Calls.Add("hasDeniedPermission", string.Join(" ", permissions));
        return permissions.Any(Denied.Contains);
    }

    public void StartCheckPermission(string[] permissions, Action<IReadOnlyList<string>> onGranted, Action<IReadOnlyList<string>> onDenied)
    {
        Calls.Add("startCheckPermission", string.Join(" ", permissions));
        last = (permissions, onGranted, onDenied);
    }

    public bool HasRequest => last is not null;

    public void Grant() { var r = last ?? throw new InvalidOperationException("No request."); last = null; r.granted(r.names); }
    public void Deny() { var r = last ?? throw new InvalidOperationException("No request."); last = null; r.denied(r.names); }
}
