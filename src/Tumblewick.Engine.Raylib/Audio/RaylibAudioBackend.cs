/*
 * Plays audio clips through raylib. Create picks this backend or a silent one, CreateVoice loads a
 * clip's samples on first use and gives each voice its own alias, and the voices then drive raylib
 * directly. Update has to be called regularly, since it restarts looping voices and drops disposed
 * ones from the list. Shutdown releases aliases, then sounds, then the device.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using Tumblewick.Engine.Audio;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Timing;

namespace Tumblewick.Engine.Raylib.Audio;

/// <summary>
/// Sound through raylib's audio device: each clip is loaded once as a sound, each voice is an alias of it, and looping
/// voices are restarted when they end. Without a sound device <see cref="Create"/> gives the silent backend instead.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    readonly List<Voice> voices = new();
    readonly List<Sound> loaded = new();

    RaylibAudioBackend() { }

    public bool IsAvailable => true;

    /// <summary>Opens the sound device; falls back to silence (logged once) when there is none.</summary>
    public static IAudioBackend Create()
    {
        // A device that does not open and a missing native library or entry point both end in the
        // silent backend; other exceptions pass through to the caller.
        try
        {
            if (RaylibAudioDevice.TryOpen()) return new RaylibAudioBackend();
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or InvalidOperationException)
        {
            Log.Warning($"Sound is off: {ex.Message}");
        }
        return new SilentAudioBackend();
    }

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        // The loaded sound is stored on the clip itself, so further voices of that clip share its
        // samples and only add an alias.
        var sound = clip.BackendHandle is Sound s ? s : Load(clip);
        var v = new Voice(this, clip, Raylib_cs.Raylib.LoadSoundAlias(sound));
        voices.Add(v);
        return v;
    }

    unsafe Sound Load(AudioClip clip)
    {
        var samples = new short[clip.Samples.Length];
        // Clamping keeps loud samples from wrapping around in 16 bits: 0.5 becomes 16000, and 1.5
        // becomes 32000 just as 1 does.
        for (int i = 0; i < samples.Length; i++) samples[i] = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * 32000f);
        // Raylib reads the array through a raw pointer, so it must not move during the call.
        // LoadSoundFromWave copies the samples, so the pin can be released afterwards.
        var handle = GCHandle.Alloc(samples, GCHandleType.Pinned);
        try
        {
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = (void*)handle.AddrOfPinnedObject(),
            };
            var sound = Raylib_cs.Raylib.LoadSoundFromWave(wave);
            clip.BackendHandle = sound;
            loaded.Add(sound);
            return sound;
        }
        finally { handle.Free(); }
    }

    public void Update()
    {
        // Runs backwards so that removing an entry does not shift those still to be visited.
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (v.Disposed) { voices.RemoveAt(i); continue; }
            if (v.WantsPlaying && v.Loop && !Raylib_cs.Raylib.IsSoundPlaying(v.Sound)) Raylib_cs.Raylib.PlaySound(v.Sound);
        }
    }

    public void Shutdown()
    {
        // Aliases use the sample data of their source sound, so they must go before the sounds are
        // unloaded.
        foreach (var v in voices.ToArray()) v.Dispose();
        voices.Clear();
        foreach (var s in loaded) Raylib_cs.Raylib.UnloadSound(s);
        loaded.Clear();
        RaylibAudioDevice.Close();
    }

    sealed class Voice(RaylibAudioBackend owner, AudioClip clip, Sound sound) : IAudioVoice
    {
        float volume = 1f;
        float startedAt;
        public Sound Sound { get; } = sound;
        public AudioClip Clip { get; } = clip;
        public bool Loop { get; set; }
        /// <summary>
        /// Records the request, not the sound: it stays true after a one-shot voice has run out,
        /// until Stop or Dispose.
        /// </summary>
        public bool WantsPlaying { get; private set; }
        public bool Disposed { get; private set; }

        /// <summary>
        /// A looping voice counts as playing in the gap before Update restarts it. A one-shot voice
        /// counts for its first 0.02 seconds even if raylib does not yet report it as playing.
        /// </summary>
        public bool IsPlaying => WantsPlaying && (Loop || Raylib_cs.Raylib.IsSoundPlaying(Sound) || Time.RealtimeSinceStartup - startedAt < 0.02f);

        public float Volume
        {
            get => volume;
            set { volume = value; if (!Disposed) Raylib_cs.Raylib.SetSoundVolume(Sound, value); }
        }

        public void Play()
        {
            if (Disposed) return;
            WantsPlaying = true;
            startedAt = Time.RealtimeSinceStartup;
            Raylib_cs.Raylib.SetSoundVolume(Sound, volume);
            Raylib_cs.Raylib.PlaySound(Sound);
        }

        public void Stop()
        {
            WantsPlaying = false;
            if (!Disposed) Raylib_cs.Raylib.StopSound(Sound);
        }

        public void Dispose()
        {
            if (Disposed) return;
            // Must come before Disposed is set, because Stop leaves the device alone once it is.
            // The owner's list drops the voice at its next Update.
            Stop();
            Disposed = true;
            Raylib_cs.Raylib.UnloadSoundAlias(Sound);
            _ = owner;
        }
    }
}
