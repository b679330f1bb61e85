namespace Tumblewick.Engine.Audio;

/// <summary>A sound as mono samples in [-1, 1] at a sample rate; made by code (<see cref="Synth"/>) and named.</summary>
public sealed class AudioClip(string name, int sampleRate, float[] samples)
{
    public string Name { get; } = name;
    public int SampleRate { get; } = sampleRate;
    public float[] Samples { get; } = samples;
    public float Length => SampleRate <= 0 ? 0f : Samples.Length / (float)SampleRate;

    /// <summary>Backend data (a loaded sound) kept with the clip by the backend that loaded it.</summary>
    public object? BackendHandle { get; set; }

    public override string ToString() => $"Clip '{Name}' {Length:0.00}s";
}
