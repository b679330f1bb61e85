namespace Tumblewick.Engine.Audio;

/// <summary>One playing channel of a clip: play, stop, loop and volume.</summary>
public interface IAudioVoice : IDisposable
{
    AudioClip Clip { get; }
    bool IsPlaying { get; }
    bool Loop { get; set; }
    /// <summary>0 silent … 1 full.</summary>
    float Volume { get; set; }
    void Play();
    void Stop();
}
