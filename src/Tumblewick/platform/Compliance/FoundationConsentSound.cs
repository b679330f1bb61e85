using Tumblewick.Foundation.Sound;

namespace Tumblewick.Platform.Compliance;

/// <summary>The consent screen's hold on the game's background music, through the sound managers.</summary>
public sealed class FoundationConsentSound : IConsentSound
{
    public bool IsMusicPlaying => SoundManager.Current?.CurrentMusic is { IsPlaying: true };

    public void StopBackgroundMusic() => SoundManager.Current?.StopBGM();

    /// <summary>Lifts the hold and starts the music of the current set.</summary>
    public void ResumeBackgroundMusic() => SoundManagerOld.Instance?.HoldMusicOff(false);

    public bool Paused
    {
        get => SoundManagerOld.Instance?.isPaused ?? false;
        set
        {
            if (SoundManagerOld.Instance is not { } sound) return;
            // Held off, regaining the focus does not bring the music back while the consent shows.
            sound.musicHeldOff = value;
            sound.isPaused = value;
        }
    }
}
