using Tumblewick.Engine.Timing;

namespace Tumblewick.Engine.Audio;

/// <summary>
/// Sound without a device: nothing is heard, but a voice plays for its clip's length of real time
/// (endlessly when looping), so the rules that depend on a sound still playing hold headless.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public bool IsAvailable => false;
    public IAudioVoice CreateVoice(AudioClip clip) => new Voice(clip);
    public void Update() { }
    public void Shutdown() { }

    /// <summary>Every voice started since the backend was made, in order (for tests).</summary>
    public static int PlayCount { get; internal set; }

    sealed class Voice(AudioClip clip) : IAudioVoice
    {
        float startedAt = float.NegativeInfinity;
        bool playing;
        public AudioClip Clip { get; } = clip;
        public bool Loop { get; set; }
        public float Volume { get; set; } = 1f;
        public bool IsPlaying => playing && (Loop || Time.RealtimeSinceStartup - startedAt < Clip.Length);
        public void Play() { playing = true; startedAt = Time.RealtimeSinceStartup; PlayCount++; }
        public void Stop() => playing = false;
        public void Dispose() => playing = false;
    }
}
