namespace Tumblewick.Engine.Timing;

/// <summary>Uniform random numbers, injected so that tests can script them.</summary>
public interface IRandom
{
    /// <summary>A value in [0, 1).</summary>
    float Value { get; }
    /// <summary>An integer in [minInclusive, maxExclusive); minInclusive when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);
    /// <summary>A float in [min, max].</summary>
    float Range(float min, float max);
}

public sealed class SystemRandom(int? seed = null) : IRandom
{
    readonly Random random = seed is int s ? new Random(s) : new Random();
    public float Value => (float)random.NextDouble();
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);
    public float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);
}

/// <summary>Returns scripted values in order, then falls back to a seeded generator.</summary>
public sealed class ScriptedRandom : IRandom
{
    readonly Queue<float> values = new();
    readonly SystemRandom fallback = new(1);

    public ScriptedRandom(params float[] values) => Push(values);

    public void Push(params float[] next) { foreach (var v in next) values.Enqueue(v); }

    float Next() => values.Count > 0 ? values.Dequeue() : fallback.Value;

    public float Value => Next();
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        int v = minInclusive + (int)MathF.Floor(Next() * (maxExclusive - minInclusive));
        return Math.Clamp(v, minInclusive, maxExclusive - 1);
    }
    public float Range(float min, float max) => min + Next() * (max - min);
}

/// <summary>The random source the game reads; the host sets <see cref="Source"/>.</summary>
public static class Rand
{
    public static IRandom Source { get; set; } = new SystemRandom();
    public static float Value => Source.Value;
    public static int Range(int minInclusive, int maxExclusive) => Source.Range(minInclusive, maxExclusive);
    public static float Range(float min, float max) => Source.Range(min, max);
}
