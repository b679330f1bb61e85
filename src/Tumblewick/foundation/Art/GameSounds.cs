using Tumblewick.Engine.Audio;
using static Tumblewick.Engine.Audio.Synth;

namespace Tumblewick.Foundation.Art;

/// <summary>The game's sounds, synthesised: short effects by the names the sound player relies on, and two music loops.</summary>
public static class GameSounds
{
    /// <summary>Effect names and their makers.</summary>
    public static readonly IReadOnlyDictionary<string, Func<float[]>> Effects = new Dictionary<string, Func<float[]>>
    {
        ["Click_Box"] = () => Mix(Tone(660, 0.09f, 0.45f, Wave.Triangle, 880), 0f, Noise(0.05f, 0.15f), 0f),
        ["Click_Prize"] = () => Mix(Chime(Note(3), 0.35f), 0f, Chime(Note(10), 0.45f), 0.08f),
        ["CollectCoin"] = () => Mix(Chime(Note(14), 0.18f, 0.35f), 0f, Chime(Note(19), 0.3f, 0.35f), 0.06f),
        ["NewBox"] = () => Mix(Noise(0.12f, 0.35f, 0.85f, 25f), 0f, Tone(180, 0.18f, 0.5f, Wave.Sine, 90, decay: 14f), 0f),
        ["KnightAttack"] = () => Mix(Noise(0.15f, 0.4f, 0.3f, 18f), 0f, Tone(320, 0.12f, 0.3f, Wave.Saw, 160, decay: 20f), 0f),
        ["KnightVictory"] = () => Mix(Chime(Note(3), 0.25f), 0f, Chime(Note(7), 0.25f), 0.12f, Chime(Note(10), 0.25f), 0.24f, Chime(Note(15), 0.6f), 0.36f),
        ["Merge"] = () => Mix(Tone(Note(7), 0.12f, 0.4f, Wave.Sine, Note(14)), 0f, Chime(Note(19), 0.3f, 0.3f), 0.08f),
        ["Button"] = () => Tone(900, 0.05f, 0.3f, Wave.Triangle, 700, decay: 30f),
    };

    /// <summary>The music names: the main game's and the knight game's loops.</summary>
    public static readonly string[] Music = ["game", "knight"];

    /// <summary>Registers every effect and both music loops with the audio system.</summary>
    public static void RegisterAll()
    {
        foreach (var (name, make) in Effects) AudioSystem.RegisterClip(name, () => Clip(name, make()));
        AudioSystem.RegisterClip("game", () => Clip("game", GameLoop()));
        AudioSystem.RegisterClip("knight", () => Clip("knight", KnightLoop()));
    }

    /// <summary>A gentle eight-bar loop in C major at 96 beats a minute.</summary>
    static float[] GameLoop()
    {
        int[] melody = [3, 7, 10, 7, 5, 8, 12, 8, 3, 7, 10, 14, 12, 10, 7, 5];
        int[] bass = [-21, -16, -19, -14];
        var notes = new List<(float, float, float)>();
        for (int i = 0; i < 32; i++) notes.Add((Note(melody[i % 16]), i, 1f));
        return Melodies(96, 32,
            new MelodyVoice(notes, 0.16f, Wave.Triangle, 4f),
            new MelodyVoice(Enumerable.Range(0, 8).Select(b => (Note(bass[b % 4]), b * 4f, 4f)), 0.2f, Wave.Sine, 1.2f));
    }

    /// <summary>A brisker loop for the knight game.</summary>
    static float[] KnightLoop()
    {
        int[] melody = [0, 3, 7, 3, 5, 8, 12, 8];
        var notes = Enumerable.Range(0, 32).Select(i => (Note(melody[i % 8]), i * 0.5f, 0.5f));
        return Melodies(132, 16,
            new MelodyVoice(notes, 0.14f, Wave.Square, 6f),
            new MelodyVoice(Enumerable.Range(0, 16).Select(b => (Note(-24 + (b % 4 == 3 ? 5 : 0)), (float)b, 1f)), 0.22f, Wave.Triangle, 3f));
    }
}
