using Tumblewick.Engine.Scene;

namespace Tumblewick.Foundation;

/// <summary>One audio source of the sound player, reached by its scene object.</summary>
public sealed class SoundVoice
{
    SoundVoice(SceneObject o) => Object = o;

    public SceneObject Object { get; }
    public string Name => Object.Name;

    internal static SoundVoice Of(SceneObject o) => new(o);

    // Held here until the audio sources of the toolkit take over.
    bool playing;
    public bool IsPlaying => playing;
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1f;
    public void Play() => playing = true;
    public void PlayDelayed(float delay) => playing = true;
    public void Stop() => playing = false;

    /// <summary>A copy of the source's object under <paramref name="parent"/>, named <paramref name="name"/>.</summary>
    public SoundVoice Duplicate(SceneObject parent, string name) => new(SceneObject.Create(name, parent));
}
