using Tumblewick.Engine.Hosting;

namespace Tumblewick.Platform.Sdk;

/// <summary>
/// The target of a callback proxy kind that keeps one target for the whole kind: registering a new proxy
/// replaces the target of every proxy of that kind. Written on the main thread, read on the SDK's threads.
/// </summary>
public sealed class AdProxyTarget<T> where T : class
{
    T? target;

    public AdProxyTarget() => StaticState.RegisterReset(() => Volatile.Write(ref target, null));

    public T? Value => Volatile.Read(ref target);

    public void Set(T? value) => Volatile.Write(ref target, value);
}
