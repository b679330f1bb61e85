using Tumblewick.Engine.Audio;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Storage;

namespace Tumblewick.Foundation.Sound;

/// <summary>
/// The sound front the game calls: the player's effects and music switches (stored inverted: 0 on, 1 off),
/// the current sound set with its music, named effect shortcuts, and music stopped while paused or unfocused.
/// </summary>
public sealed class SoundManagerOld : Behaviour
{
    public enum SoundSet { Main = 0, HamsterKnight = 1, None = 2 }

    public const string SoundKey = "SOUND";
    public const string MusicKey = "MUSIC";

    public static SoundManagerOld? _instance => Registered<SoundManagerOld>.Alive;
    /// <summary>The same front as <see cref="_instance"/>.</summary>
    public static SoundManagerOld? Instance => _instance;

    public bool isSound;
    public bool isMusic;
    public bool isPaused;
    public SoundSet mCurrentSoundSet = SoundSet.Main;

    public AudioClip? clickBox, clickPrize, clickSpawnBox, clickCollectCoin, newBox;

    /// <summary>A screen (the privacy screen) has stopped the music; focus does not bring it back.</summary>
    public bool musicHeldOff;

    protected override void Awake()
    {
        if (_instance is { } first && !ReferenceEquals(first, this))
        {
            SceneObject.Destroy();
            return;
        }
        Registered<SoundManagerOld>.Set(this);
        DontDestroyOnLoad();
    }

    protected override void OnDestroy()
    {
        Registered<SoundManagerOld>.Clear(this);
    }

    protected override void Start()
    {
        isSound = Preferences.GetInt(SoundKey, 0) == 0;
        isMusic = Preferences.GetInt(MusicKey, 0) == 0;
        TurnMusic(true);
        TurnSound(true);
    }

    public void TurnSound(bool noChange)
    {
        if (!noChange) isSound = !isSound;
        Preferences.SetInt(SoundKey, isSound ? 0 : 1);
    }

    public void TurnMusic(bool noChange)
    {
        if (!noChange) isMusic = !isMusic;
        if (isMusic)
        {
            Preferences.SetInt(MusicKey, 0);
            StartBgm();
        }
        else
        {
            Preferences.SetInt(MusicKey, 1);
            SoundManager.Current?.StopBGM();
        }
    }

    /// <summary>Starts the music of the current set, when music is on.</summary>
    public void StartBgm()
    {
        if (!isMusic || musicHeldOff) return;
        string? name = MusicOf(mCurrentSoundSet);
        if (name is not null) SoundManager.Instance.StartBGM(name);
    }

    public static string? MusicOf(SoundSet set) => set switch
    {
        SoundSet.Main => "game",
        SoundSet.HamsterKnight => "knight",
        _ => null,
    };

    public void PlaySingle(string name)
    {
        if (isPaused || !isSound || string.IsNullOrEmpty(name)) return;
        SoundManager.Instance.PlaySoundOnce(name);
    }

    public void PlaySingle(AudioClip? clip, float vol)
    {
        if (isPaused || !isSound || clip is null) return;
        AudioSource.PlayClipAtPoint(clip, System.Numerics.Vector3.Zero, vol);
    }

    public void OnSoundSetChanged(SoundSet soundSet)
    {
        if (soundSet == mCurrentSoundSet) return;
        mCurrentSoundSet = soundSet;
        SoundManager.Current?.StopBGM();
        StartBgm();
    }

    public void ChangeMusicState(bool paused)
    {
        if (paused) SoundManager.Current?.StopBGM(); else StartBgm();
    }

    /// <summary>
    /// A screen takes the music off (true) or gives it back (false). While held off, gaining focus or
    /// resuming does not restart it.
    /// </summary>
    public void HoldMusicOff(bool hold)
    {
        musicHeldOff = hold;
        isPaused = hold;
        if (hold) SoundManager.Current?.StopBGM(); else StartBgm();
    }

    protected override void OnApplicationFocus(bool focused) => SetPausedState(!focused);

    protected override void OnApplicationPause(bool paused) => SetPausedState(paused);

    void SetPausedState(bool paused)
    {
        isPaused = paused || musicHeldOff;
        ChangeMusicState(paused);
    }

    void PlayIn(SoundSet set, string name)
    {
        if (mCurrentSoundSet == set) PlaySingle(name);
    }

    public void PlayClickBox() => PlayIn(SoundSet.Main, "Click_Box");
    public void PlayClickPrize() => PlayIn(SoundSet.Main, "Click_Prize");
    public void PlayClickSpawnBox() => PlayIn(SoundSet.Main, "Click_Box");
    public void PlayClickCollectCoin() => PlayIn(SoundSet.Main, "CollectCoin");
    public void PlayNewBox() => PlayIn(SoundSet.Main, "NewBox");
    public void PlayKnightAttack() => PlayIn(SoundSet.HamsterKnight, "KnightAttack");
    public void PlayKnightVictory() => PlayIn(SoundSet.HamsterKnight, "KnightVictory");
}
