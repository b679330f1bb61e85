using Tumblewick.Engine.Hosting;
using Tumblewick.Sdk;
using Tumblewick.Sdk.Null;
using Tumblewick.Platform.Ads;

namespace Tumblewick.Platform.Sdk;

/// <summary>
/// The root of the SDK bridge: owns the per-area bridges (<see cref="usage"/>, <see cref="abTest"/>, <see cref="ads"/>).
/// The composition root connects the SDK at start (<see cref="Connect"/>); a process that connected none talks to
/// the <see cref="NullSdk"/>, which records nothing and has no ads. The bridge classes (<see cref="Utility"/>, <see cref="Usage"/>, ...) are nested here.
/// </summary>
public sealed partial class Ondrel
{
    static readonly object Gate = new();
    static ISdk? sdk;
    static Ondrel? root;

    static Ondrel() => StaticState.RegisterReset(() =>
    {
        lock (Gate) { sdk = null; root = null; }
    });

    public readonly Usage usage;
    public readonly ABTest abTest;
    public readonly Ads ads;

    Ondrel(ISdk core)
    {
        usage = new Usage(core.usage());
        abTest = new ABTest(core.toblarn());
        ads = new Ads(core.brisal());
    }

    /// <summary>Uses <paramref name="core"/> from now on; the root and its bridges are built again on next use.</summary>
    public static void Connect(ISdk core)
    {
        lock (Gate) { sdk = core; root = null; }
    }

    /// <summary>The root object, built on first use.</summary>
    public static Ondrel Instance
    {
        get
        {
            lock (Gate) return root ??= new Ondrel(CoreLocked());
        }
    }

    /// <summary>The SDK the bridge talks to.</summary>
    public static ISdk getNativeCore()
    {
        lock (Gate) return CoreLocked();
    }

    static ISdk CoreLocked() => sdk ?? NullSdk.Instance;
}
