using System.Numerics;

namespace Tumblewick.Engine.Tweening;

/// <summary>A tween of one value between a start (read when it starts playing) and an end.</summary>
public sealed class Tweener<T> : Tween
{
    readonly Func<T> getter;
    readonly Action<T> setter;
    readonly Func<T, T, float, T> lerp;
    readonly Func<T, T, T>? add;
    T start = default!;
    T end;
    bool startKnown;
    bool relative;

    internal Tweener(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp, Func<T, T, T>? add)
    {
        this.getter = getter;
        this.setter = setter;
        this.end = end;
        this.lerp = lerp;
        this.add = add;
        this.duration = MathF.Max(0f, duration);
    }

    public T StartValue => start;
    public T EndValue => end;

    /// <summary>Reverses the tween: the given end becomes the start, applied at once, and the current value the end.</summary>
    public Tweener<T> From()
    {
        var current = getter();
        start = relative && add is not null ? add(current, end) : end;
        end = current;
        relative = false;
        startKnown = true;
        setter(start);
        return this;
    }

    /// <summary>Starts from <paramref name="value"/> (applied at once) towards the given end.</summary>
    public Tweener<T> From(T value)
    {
        start = value;
        startKnown = true;
        setter(start);
        return this;
    }

    /// <summary>The end is an offset from the start value.</summary>
    public Tweener<T> SetRelative(bool value = true) { relative = value && add is not null; return this; }

    /// <summary>Replaces the end value (the start is kept).</summary>
    public Tweener<T> ChangeEndValue(T value) { end = value; return this; }

    /// <summary>Adjusts the start and end once they are known (rotations the short way round).</summary>
    internal Func<T, T, T>? AdjustEnd { get; set; }

    protected override void Startup()
    {
        if (!startKnown) { start = getter(); startKnown = true; }
        if (relative && add is not null) { end = add(start, end); relative = false; }
        if (AdjustEnd is not null) end = AdjustEnd(start, end);
    }

    protected override void Apply(float eased) => setter(lerp(start, end, eased));

    internal static float LerpFloat(float a, float b, float t) => a + (b - a) * t;
    internal static Vector2 LerpVector2(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
    internal static Vector3 LerpVector3(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
}
