/*
 * Passes permission checks and requests to the SDK behind PlatformSeams. A request first stores
 * the caller's two actions in a proxy's static fields and then gives the SDK that proxy's methods,
 * whose answers go through MainThread.Run to the stored actions.
 */
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Timing;
using Tumblewick.Sdk;

namespace Tumblewick.Platform.Device;

/// <summary>The bridge to the runtime-permission utility; answers reach the game on the main thread.</summary>
public sealed class PermissionUtils
{
    public const string ACCESS_COARSE_LOCATION = "android.permission.ACCESS_COARSE_LOCATION";
    public const string ACCESS_FINE_LOCATION = "android.permission.ACCESS_FINE_LOCATION";

    static PermissionUtils? instance;
    static PermissionUtils() => StaticState.RegisterReset(() => { instance = null; CheckPermissionCallbackProxy.Reset(); });

    public static PermissionUtils GetInstance() => instance ??= new PermissionUtils();

    /// <summary>
    /// Looked up on every use, so a replaced SDK takes effect without building a new instance.
    /// </summary>
    static IPermissionSdk mPermissionUtils => PlatformSeams.Permissions;

    PermissionUtils() { }

    public bool CheckPermission(string permission) => mPermissionUtils.CheckPermission(permission);

    public bool HasDeniedPermission(string[] args) => mPermissionUtils.HasDeniedPermission(args);

    public void StartCheckPermission(string[] permissions, Action<IReadOnlyList<string>>? granted, Action<IReadOnlyList<string>>? denied)
    {
        // The proxy must exist before the SDK call, since its constructor stores the actions an
        // answer will look for.
        var proxy = new CheckPermissionCallbackProxy(granted, denied);
        mPermissionUtils.StartCheckPermission(permissions, proxy.onGranted, proxy.onDenied);
    }

    /// <summary>Keeps one pair of actions for the whole class: the last registration wins.</summary>
    sealed class CheckPermissionCallbackProxy
    {
        static Action<IReadOnlyList<string>>? mOnGranted;
        static Action<IReadOnlyList<string>>? mOnDenied;

        public CheckPermissionCallbackProxy(Action<IReadOnlyList<string>>? granted, Action<IReadOnlyList<string>>? denied)
        {
            // Both fields are overwritten even by null, so a request without handlers silences the
            // earlier pair too, including for answers still to come.
            mOnGranted = granted;
            mOnDenied = denied;
        }

        public static void Reset() { mOnGranted = null; mOnDenied = null; }

        public void onGranted(IReadOnlyList<string> list) => MainThread.Run(() => mOnGranted?.Invoke(list));
        public void onDenied(IReadOnlyList<string> list) => MainThread.Run(() => mOnDenied?.Invoke(list));
    }
}
