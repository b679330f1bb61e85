using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;

namespace Tumblewick.Foundation;

/// <summary>The one registered instance of a scene component that callers reach statically; forgotten between hosts.</summary>
internal static class Registered<T> where T : Behaviour
{
    static T? value;

    static Registered() => StaticState.RegisterReset(() => value = null);

    /// <summary>The registered instance while it lives.</summary>
    internal static T? Alive => value is { IsDestroyed: false } v ? v : null;

    internal static void Set(T instance) => value = instance;

    /// <summary>Forgets <paramref name="instance"/> if it is the registered one.</summary>
    internal static void Clear(T instance)
    {
        if (ReferenceEquals(value, instance)) value = null;
    }
}
