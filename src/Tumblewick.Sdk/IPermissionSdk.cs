namespace Tumblewick.Sdk;

/// <summary>Runtime permissions. The answer to a request may arrive on any thread.</summary>
public interface IPermissionSdk
{
    bool CheckPermission(string permission);
    bool HasDeniedPermission(string[] permissions);
    void StartCheckPermission(string[] permissions, Action<IReadOnlyList<string>> onGranted, Action<IReadOnlyList<string>> onDenied);
}
