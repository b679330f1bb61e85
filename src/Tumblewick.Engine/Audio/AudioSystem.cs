using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;

namespace Tumblewick.Engine.Audio;

/// <summary>
/// The sound output the game uses (<see cref="Backend"/>, silent unless the host gives a device) and the clips by
/// name: a clip is made by its registered generator on first use and kept. Once the host has chosen a backend that
/// plays nothing (no sound device), a clip keeps only its length: voices that play nothing need no samples.
/// </summary>
public static class AudioSystem
{
    static readonly Dictionary<string, Func<AudioClip>> Generators = new(StringComparer.Ordinal);
    static readonly Dictionary<string, AudioClip> Clips = new(StringComparer.Ordinal);
    static readonly HashSet<string> Warned = new(StringComparer.Ordinal);
    static IAudioBackend backend = new SilentAudioBackend();
    static volatile bool silenceChosen;
    static readonly LoopHook Hook = new(FrameStage.EndOfFrame, Tick);

    static AudioSystem() => StaticState.RegisterReset(Reset);

    public static IAudioBackend Backend
    {
        get => backend;
        set
        {
            if (ReferenceEquals(backend, value)) return;
            // The samples stay; what the old backend loaded from them does not, and clips kept without samples are
            // made again for a backend that plays them.
            var next = value ?? new SilentAudioBackend();
            lock (Generators)
            {
                foreach (var c in Clips.Values) c.BackendHandle = null;
                if (next.IsAvailable)
                    foreach (var name in Clips.Where(kv => kv.Value.SamplesLeftOut).Select(kv => kv.Key).ToArray()) Clips.Remove(name);
                backend = next;
                silenceChosen = !next.IsAvailable;
            }
        }
    }

    /// <summary>Registers the generator of a clip name (kept across hosts).</summary>
    public static void RegisterClip(string name, Func<AudioClip> generator)
    {
        lock (Generators) { Generators[name] = generator; Clips.Remove(name); }
    }

    /// <summary>
    /// Makes every registered clip not made yet on a worker thread, one at a time, so that none is synthesised on
    /// the main thread when it is first played. A clip asked for meanwhile is made (or waited for) at once.
    /// <paramref name="playsOn"/>, the backend being looked for, says whether the clips keep their samples (by the
    /// backend already chosen when it is not given).
    /// </summary>
    public static Task WarmUpInBackground(Task<IAudioBackend>? playsOn = null)
    {
        string[] names;
        lock (Generators) names = Generators.Keys.Where(n => !Clips.ContainsKey(n)).ToArray();
        return Task.Run(async () =>
        {
            bool keepSamples = !silenceChosen;
            if (playsOn is not null)
            {
                try { keepSamples = (await playsOn.ConfigureAwait(false)).IsAvailable; }
                catch (Exception) { keepSamples = true; }
            }
            foreach (var n in names) Make(n, keepSamples);
        });
    }

    public static bool HasClip(string name) { lock (Generators) return Generators.ContainsKey(name); }

    /// <summary>The clip of that name, or null (with a warning once) when no generator knows it.</summary>
    public static AudioClip? GetClip(string name) => Make(name, keepSamples: !silenceChosen);

    static AudioClip? Make(string name, bool keepSamples)
    {
        lock (Generators)
        {
            if (Clips.TryGetValue(name, out var c)) return c;
            if (!Generators.TryGetValue(name, out var gen))
            {
                if (Warned.Add(name)) Log.Warning($"No sound generator for '{name}'.");
                return null;
            }
            try { c = gen(); }
            catch (Exception ex) { Log.Exception(ex, $"Sound generator '{name}'"); return null; }
            if (!keepSamples) c = c.WithoutSamples();
            Clips[name] = c;
            return c;
        }
    }

    /// <summary>Steps the backend once per frame (hooked into the running loop when a source wakes).</summary>
    internal static void EnsureHooked() => Hook.Ensure();

    static void Tick()
    {
        try { backend.Update(); }
        catch (Exception ex) { Log.Exception(ex, "Audio backend"); }
    }

    static void Reset()
    {
        Hook.Reset();
        lock (Generators) { Clips.Clear(); Warned.Clear(); }
        if (backend is not SilentAudioBackend) { try { backend.Shutdown(); } catch (Exception) { } }
        backend = new SilentAudioBackend();
        silenceChosen = false;
        SilentAudioBackend.PlayCount = 0;
    }
}
