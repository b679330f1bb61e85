namespace Tumblewick.Engine.Audio;

/// <summary>What a host's sound output provides: voices for clips, stepped once per frame.</summary>
public interface IAudioBackend
{
    /// <summary>False when there is no sound device (everything is then silent but still timed).</summary>
    bool IsAvailable { get; }
    IAudioVoice CreateVoice(AudioClip clip);
    /// <summary>Called once per frame (looping voices restart here).</summary>
    void Update();
    void Shutdown();
}
