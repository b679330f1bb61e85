using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;

namespace Tumblewick.Engine.Audio;

/// <summary>
/// A sound on a scene object: its clip (by name through <see cref="ClipName"/>), volume and looping; play, stop,
/// play after a delay, and one-shots that overlap. <see cref="Duplicate"/> copies the source onto a new object.
/// </summary>
public sealed class AudioSource : Behaviour
{
    IAudioVoice? voice;
    AudioClip? clip;
    string? pendingClip;
    float volume = 1f;
    bool loop;
    float delayLeft = -1f;
    readonly List<IAudioVoice> oneShots = new();

    public AudioClip? Clip
    {
        get
        {
            if (pendingClip is string name) { pendingClip = null; Clip = AudioSystem.GetClip(name); }
            return clip;
        }
        set { pendingClip = null; if (clip == value) return; voice?.Dispose(); voice = null; clip = value; }
    }

    /// <summary>Sets the clip by name (see <see cref="AudioSystem.RegisterClip"/>); it is made when first needed.</summary>
    public string? ClipName
    {
        get => Clip?.Name;
        set
        {
            Clip = null;
            pendingClip = value;
        }
    }

    public float Volume
    {
        get => volume;
        set { volume = Math.Clamp(value, 0f, 1f); if (voice is not null) voice.Volume = volume; }
    }

    public bool Loop
    {
        get => loop;
        set { loop = value; if (voice is not null) voice.Loop = value; }
    }

    public bool PlayOnAwake { get; set; }

    public bool IsPlaying => delayLeft >= 0f || (voice?.IsPlaying ?? false);

    protected override void Awake()
    {
        AudioSystem.EnsureHooked();
        if (PlayOnAwake) Play();
    }

    public void Play()
    {
        delayLeft = -1f;
        if (Clip is null) return;
        voice ??= AudioSystem.Backend.CreateVoice(clip!);
        voice.Loop = loop;
        voice.Volume = volume;
        voice.Stop();
        voice.Play();
    }

    /// <summary>Plays after <paramref name="seconds"/> of game time (a new call replaces a waiting one).</summary>
    public void PlayDelayed(float seconds)
    {
        if (seconds <= 0f) { Play(); return; }
        delayLeft = seconds;
    }

    public void Stop()
    {
        delayLeft = -1f;
        voice?.Stop();
    }

    /// <summary>Plays a clip once over whatever this source plays, at <paramref name="volumeScale"/> of its volume.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null) return;
        oneShots.RemoveAll(v => { if (v.IsPlaying) return false; v.Dispose(); return true; });
        var v = AudioSystem.Backend.CreateVoice(oneShot);
        v.Volume = Math.Clamp(volume * volumeScale, 0f, 1f);
        v.Play();
        oneShots.Add(v);
    }

    /// <summary>Plays a clip once on a short-lived object at a point (the point only names where; there is no 3D sound).</summary>
    public static void PlayClipAtPoint(AudioClip? oneShot, System.Numerics.Vector3 point, float volume = 1f)
    {
        if (oneShot is null) return;
        var v = AudioSystem.Backend.CreateVoice(oneShot);
        v.Volume = Math.Clamp(volume, 0f, 1f);
        v.Play();
        _ = point;
    }

    /// <summary>A new object named <paramref name="name"/> under <paramref name="parent"/> with a copy of this source.</summary>
    public AudioSource Duplicate(SceneObject? parent, string name)
    {
        var o = SceneObject.Create(name, parent);
        var copy = o.AddComponent<AudioSource>();
        copy.clip = clip;
        copy.pendingClip = pendingClip;
        copy.volume = volume;
        copy.loop = loop;
        return copy;
    }

    protected internal override void Update()
    {
        if (delayLeft < 0f) return;
        delayLeft -= Time.DeltaTime;
        if (delayLeft <= 0f) Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy()
    {
        voice?.Dispose();
        voice = null;
        foreach (var v in oneShots) v.Dispose();
        oneShots.Clear();
    }
}
