namespace Tumblewick.Engine.Audio;

/// <summary>Small sound synthesis for the game's own clips: tones with envelopes, chimes, noise bursts, mixing.</summary>
public static class Synth
{
    public const int Rate = 22050;

    public enum Wave { Sine, Triangle, Square, Saw }

    static float Osc(Wave w, float phase)
    {
        float p = phase - MathF.Floor(phase);
        return w switch
        {
            Wave.Sine => MathF.Sin(p * 2f * MathF.PI),
            Wave.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
            Wave.Square => p < 0.5f ? 0.6f : -0.6f,
            _ => 2f * p - 1f,
        };
    }

    /// <summary>A tone gliding from <paramref name="freq"/> to <paramref name="endFreq"/> with a quick attack and an exponential decay.</summary>
    public static float[] Tone(float freq, float seconds, float volume = 0.5f, Wave wave = Wave.Sine, float? endFreq = null,
        float attack = 0.005f, float decay = 6f)
    {
        var s = new float[Math.Max(1, (int)(seconds * Rate))];
        AddTone(s, freq, seconds, volume, wave, endFreq, attack, decay);
        return s;
    }

    /// <summary>Adds the samples of <see cref="Tone"/> to <paramref name="into"/>, as far as it reaches.</summary>
    static void AddTone(Span<float> into, float freq, float seconds, float volume, Wave wave, float? endFreq, float attack, float decay)
    {
        int n = Math.Min(Math.Max(1, (int)(seconds * Rate)), into.Length);
        float phase = 0f, f1 = endFreq ?? freq;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Rate;
            float f = freq + (f1 - freq) * (t / seconds);
            phase += f / Rate;
            float env = (t < attack ? t / attack : MathF.Exp(-decay * (t - attack))) * MathF.Min(1f, (seconds - t) / 0.01f);
            into[i] += Osc(wave, phase) * env * volume;
        }
    }

    /// <summary>A bell-like chime: a sine with two soft overtones.</summary>
    public static float[] Chime(float freq, float seconds, float volume = 0.45f)
    {
        var a = Tone(freq, seconds, volume, Wave.Sine, decay: 5f);
        var b = Tone(freq * 2.01f, seconds, volume * 0.35f, Wave.Sine, decay: 8f);
        var c = Tone(freq * 3.02f, seconds, volume * 0.15f, Wave.Sine, decay: 12f);
        return Mix(a, 0f, b, 0f, c, 0f);
    }

    /// <summary>A short burst of filtered noise (a thud, a swish); noise is a fixed pseudo-random series.</summary>
    public static float[] Noise(float seconds, float volume = 0.3f, float smooth = 0.6f, float decay = 20f)
    {
        int n = Math.Max(1, (int)(seconds * Rate));
        var s = new float[n];
        uint x = 2463534242u;
        float y = 0f;
        for (int i = 0; i < n; i++)
        {
            x ^= x << 13; x ^= x >> 17; x ^= x << 5;
            float r = (x / (float)uint.MaxValue) * 2f - 1f;
            y = y * smooth + r * (1f - smooth);
            s[i] = y * volume * MathF.Exp(-decay * i / Rate);
        }
        return s;
    }

    /// <summary>Mixes pieces (samples, start second) into one clip, clamped to [-1, 1].</summary>
    public static float[] Mix(params object[] piecesAndStarts)
    {
        int total = 0;
        for (int i = 0; i < piecesAndStarts.Length; i += 2)
        {
            var p = (float[])piecesAndStarts[i];
            int start = (int)(Convert.ToSingle(piecesAndStarts[i + 1]) * Rate);
            total = Math.Max(total, start + p.Length);
        }
        var o = new float[total];
        for (int i = 0; i < piecesAndStarts.Length; i += 2)
        {
            var p = (float[])piecesAndStarts[i];
            int start = (int)(Convert.ToSingle(piecesAndStarts[i + 1]) * Rate);
            for (int j = 0; j < p.Length; j++) o[start + j] += p[j];
        }
        for (int j = 0; j < o.Length; j++) o[j] = Math.Clamp(o[j], -1f, 1f);
        return o;
    }

    /// <summary>Notes (frequency, start beat, beats) on one voice, at <paramref name="bpm"/>; the clip lasts <paramref name="totalBeats"/>.</summary>
    /// <remarks>Each note is added straight into a clip of the melody's length, as <see cref="Mix"/> would add it; one running past the end is cut.</remarks>
    public static float[] Melody(IEnumerable<(float Freq, float Beat, float Beats)> notes, float bpm, float totalBeats, float volume, Wave wave, float decay = 3f) =>
        Melodies(bpm, totalBeats, new MelodyVoice(notes, volume, wave, decay));

    /// <summary>
    /// Voices of <see cref="Melody"/> laid over one another at <paramref name="bpm"/> in one clip of
    /// <paramref name="totalBeats"/>: each voice's notes are added straight into the clip, and the sum is clamped to
    /// [-1, 1] once, so that no clip of a voice of its own is made to be mixed.
    /// </summary>
    public static float[] Melodies(float bpm, float totalBeats, params MelodyVoice[] voices)
    {
        float beat = 60f / bpm;
        var o = new float[(int)(totalBeats * beat * Rate)];
        foreach (var voice in voices)
            foreach (var (f, b, len) in voice.Notes)
            {
                if (f <= 0f) continue;
                int start = (int)(b * beat * Rate);
                if (start < o.Length) AddTone(o.AsSpan(start), f, len * beat, voice.Volume, voice.Wave, null, 0.01f, voice.Decay);
            }
        for (int j = 0; j < o.Length; j++) o[j] = Math.Clamp(o[j], -1f, 1f);
        return o;
    }

    /// <summary>One voice of <see cref="Melodies"/>: its notes (frequency, start beat, beats), volume, wave and decay.</summary>
    public readonly record struct MelodyVoice(IEnumerable<(float Freq, float Beat, float Beats)> Notes, float Volume, Wave Wave, float Decay = 3f);

    /// <summary>The frequency of a note: semitones from A4 (440 Hz).</summary>
    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);

    public static AudioClip Clip(string name, float[] samples) => new(name, Rate, samples);
}
