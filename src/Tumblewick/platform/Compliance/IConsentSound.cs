namespace Tumblewick.Platform.Compliance;

/// <summary>The background music as the consent screen silences and resumes it.</summary>
public interface IConsentSound
{
    bool IsMusicPlaying { get; }
    void StopBackgroundMusic();
    void ResumeBackgroundMusic();
    /// <summary>The sound front end's paused flag.</summary>
    bool Paused { get; set; }
}
