/*
 * Gives every effect and music name that SoundManager lists a generated fallback clip;
 * RegisterMissing pairs names with recipes, and Add skips names AudioSystem already has.
 */
using Tumblewick.Engine.Audio;

namespace Tumblewick.Foundation;

/// <summary>Synthesised clips for the sound player's names, registered only where no generator is known yet.</summary>
public static class FoundationSounds
{
    public static void RegisterMissing()
    {
        // These strings must match SoundManager's names exactly, since its sources look clips up
        // by them.
        Add("Click_Box", () => Synth.Tone(520f, 0.12f, 0.45f, Synth.Wave.Triangle, endFreq: 780f));
        Add("Click_Prize", () => Synth.Chime(880f, 0.5f));
        Add("CollectCoin", () => Synth.Chime(1320f, 0.25f, 0.35f));
        Add("NewBox", () => Synth.Tone(330f, 0.2f, 0.4f, Synth.Wave.Sine, endFreq: 660f));
        Add("KnightAttack", () => Synth.Noise(0.18f, 0.35f));
        Add("KnightVictory", () => Synth.Chime(660f, 0.8f));
        Add("game", () => Synth.Melody(Tune(0), 112f, 16f, 0.18f, Synth.Wave.Triangle));
        Add("knight", () => Synth.Melody(Tune(-5), 140f, 16f, 0.18f, Synth.Wave.Square));
    }

    static IEnumerable<(float, float, float)> Tune(int shift)
    {
        int[] steps = { 3, 7, 10, 7, 5, 8, 12, 8, 3, 7, 10, 15, 14, 10, 7, 5 };
        // The shift transposes the whole tune: with -5, the first step 3 becomes -2, so Synth.Note
        // also receives negatives.
        for (int i = 0; i < steps.Length; i++) yield return (Synth.Note(steps[i] + shift), i, 0.9f);
    }

    static void Add(string name, Func<float[]> samples)
    {
        // The samples are computed inside the generator, not here, so registering stays cheap.
        if (!AudioSystem.HasClip(name)) AudioSystem.RegisterClip(name, () => Synth.Clip(name, samples()));
    }
}
