namespace Tumblewick.Engine.Audio;

/// <summary>A sound as mono samples in [-1, 1] at a sample rate; made by code (<see cref="Synth"/>) and named.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, int sampleRate, float[] samples)
    {
        Name = name;
        SampleRate = sampleRate;
        Samples = samples;
        Length = sampleRate <= 0 ? 0f : samples.Length / (float)sampleRate;
    }

    AudioClip(AudioClip clip)
    {
        Name = clip.Name;
        SampleRate = clip.SampleRate;
        Samples = [];
        Length = clip.Length;
        SamplesLeftOut = true;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public float[] Samples { get; }
    public float Length { get; }

    /// <summary>Whether only the clip's length was kept (for a game that plays nothing: no sound device).</summary>
    public bool SamplesLeftOut { get; }

    /// <summary>The same clip with its length and no samples.</summary>
    public AudioClip WithoutSamples() => SamplesLeftOut ? this : new AudioClip(this);

    /// <summary>Backend data (a loaded sound) kept with the clip by the backend that loaded it.</summary>
    public object? BackendHandle { get; set; }

    public override string ToString() => $"Clip '{Name}' {Length:0.00}s";
}
