using Tumblewick.Engine.Audio;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;

namespace Tumblewick.Foundation.Sound;

/// <summary>
/// The sound player: the game's named effect and music sources, an effect queue played once per frame after
/// every update, copies of a busy effect (up to four), and music changed with one-second fades.
/// </summary>
public sealed class SoundManager : MangerBase<SoundManager>
{
    public const int MAX_SAME_SOUND_COUNT = 4;
    public int effectCount = 3;

    public readonly List<string> effects = new();
    public readonly Dictionary<string, AudioSource> allSounds = new();
    public readonly Dictionary<string, AudioSource> allMusics = new();
    /// <summary>The effect sources laid out under the player; a source's name is its object's name.</summary>
    public readonly List<AudioSource> SoundSources = new();
    public readonly List<AudioSource> MusicSources = new();
    public AudioSource? CurrentMusic;

    readonly List<Sequence> fades = new();

    /// <summary>The effect names the game plays.</summary>
    public static readonly string[] EffectNames = { "Click_Box", "Click_Prize", "CollectCoin", "NewBox", "KnightAttack", "KnightVictory" };
    /// <summary>The music tracks of the sound sets.</summary>
    public static readonly string[] MusicNames = { "game", "knight" };

    /// <summary>
    /// Creates the player's object with one source per effect and music name (each playing the clip of its
    /// name), surviving scene changes.
    /// </summary>
    public static SoundManager CreateWithSources()
    {
        var o = SceneObject.Create(ObjectName);
        o.SetActive(false);
        var player = o.AddComponent<SoundManager>();
        foreach (var name in EffectNames) player.SoundSources.Add(Source(o, name, 1f));
        foreach (var name in MusicNames) player.MusicSources.Add(Source(o, name, 0f));
        player.IsDontDestroy = true;
        o.SetActive(true);
        return player;
    }

    static AudioSource Source(SceneObject parent, string name, float volume)
    {
        var s = SceneObject.Create(name, parent).AddComponent<AudioSource>();
        s.ClipName = name;
        s.Volume = volume;
        return s;
    }

    protected override void OnEnable() => RebuildMaps();

    /// <summary>Rebuilds the name maps from the laid-out sources and empties the queue.</summary>
    public void RebuildMaps()
    {
        allSounds.Clear();
        allMusics.Clear();
        foreach (var s in SoundSources) allSounds[s.Name] = s;
        foreach (var s in MusicSources) allMusics[s.Name] = s;
        effects.Clear();
    }

    public void PlaySound(string name)
    {
        if (effects.Count < effectCount && !effects.Contains(name)) effects.Add(name);
    }

    public void PlaySoundOnce(string name)
    {
        if (allSounds.ContainsKey(name)) effects.Add(name);
    }

    public void PlaySoundOnce(string name, float delay)
    {
        if (!allSounds.TryGetValue(name, out var v)) return;
        if (v.IsPlaying) v.Stop();
        v.Loop = false;
        v.PlayDelayed(delay);
    }

    public void PlaySoundLoop(string name)
    {
        if (!allSounds.TryGetValue(name, out var v) || v.IsPlaying) return;
        v.Loop = true;
        v.Play();
    }

    public void StopSoundLoop(string name) { if (allSounds.TryGetValue(name, out var v)) v.Stop(); }

    public void StopSoundOnce(string name) { if (allSounds.TryGetValue(name, out var v)) v.Stop(); }

    public void stopAll()
    {
        CurrentMusic?.Stop();
        foreach (var v in allSounds.Values) v.Stop();
        effects.Clear();
    }

    protected override void LateUpdate()
    {
        if (effects.Count == 0) return;
        foreach (var name in effects)
        {
            if (!allSounds.TryGetValue(name, out var v)) continue;
            if (v.IsPlaying) playOther(name, v); else v.Play();
        }
        effects.Clear();
    }

    // The copies' names ("coin0", "coin1", …) by sound, made once: a busy board plays the same sounds over and over.
    readonly Dictionary<string, string[]> copyNames = new(StringComparer.Ordinal);

    string CopyName(string name, int i)
    {
        if (!copyNames.TryGetValue(name, out var names))
        {
            names = new string[MAX_SAME_SOUND_COUNT];
            for (int k = 0; k < names.Length; k++) names[k] = name + k.ToString(System.Globalization.CultureInfo.InvariantCulture);
            copyNames[name] = names;
        }
        return names[i];
    }

    void playOther(string name, AudioSource source)
    {
        for (int i = 0; i < MAX_SAME_SOUND_COUNT; i++)
        {
            string copyName = CopyName(name, i);
            if (!allSounds.TryGetValue(copyName, out var copy))
            {
                copy = source.Duplicate(SceneObject, copyName);
                allSounds[copyName] = copy;
                copy.Play();
                return;
            }
            if (!copy.IsPlaying) { copy.Play(); return; }
        }
        // The source and all its copies are playing: this request is dropped.
    }

    public void StartBGM(string name) => StartBGM(name, 0f);

    public void StartBGM(string name, float delay)
    {
        if (CurrentMusic?.Name == name || !allMusics.TryGetValue(name, out var next)) return;
        if (CurrentMusic is { IsPlaying: true } old) fades.Add(StartSequence(FadeOut(old)));
        CurrentMusic = next;
        next.Loop = true;
        fades.Add(StartSequence(FadeIn(next)));
    }

    public void StopBGM()
    {
        foreach (var f in fades) StopSequence(f);
        fades.Clear();
        if (CurrentMusic is { IsPlaying: true } m) m.Stop();
        CurrentMusic = null;
    }

    static IEnumerator<Wait?> FadeIn(AudioSource v)
    {
        v.Volume = 0f;
        v.Play();
        float counter = 0f;
        while (counter < 1f)
        {
            yield return null;
            counter += Time.DeltaTime;
            v.Volume = Math.Clamp(counter, 0f, 1f);
        }
    }

    static IEnumerator<Wait?> FadeOut(AudioSource v)
    {
        v.Volume = 1f;
        float counter = 0f;
        while (counter < 1f)
        {
            yield return null;
            counter += Time.DeltaTime;
            v.Volume = 1f - Math.Clamp(counter, 0f, 1f);
        }
        v.Stop();
    }
}
