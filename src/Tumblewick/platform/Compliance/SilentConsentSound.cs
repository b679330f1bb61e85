namespace Tumblewick.Platform.Compliance;

/// <summary>Music that only remembers what it was told.</summary>
public sealed class SilentConsentSound : IConsentSound
{
    public bool IsMusicPlaying { get; private set; } = true;
    public bool Paused { get; set; }
    public int Stops { get; private set; }
    public void StopBackgroundMusic() { IsMusicPlaying = false; Stops++; }
    public void ResumeBackgroundMusic() => IsMusicPlaying = true;
    /// <summary>Something started the music again.</summary>
    public void Play() => IsMusicPlaying = true;
}
