/*
 * Checks that Melodies, which lays several voices into one clip, gives the same samples as
 * rendering each voice with Melody and joining them with Mix. The comparison has no tolerance, so
 * a change in the order of float arithmetic in either path can break it.
 */
using Tumblewick.Engine.Audio;
using static Tumblewick.Engine.Audio.Synth;

namespace Tumblewick.Engine.Tests.Audio;

public class SynthTests
{
    [Theory]
    [InlineData(96f, 32f)]
    [InlineData(132f, 16f)]
    public void Voices_laid_into_one_clip_sound_exactly_as_their_melodies_mixed(float bpm, float beats)
    {
        var lead = Enumerable.Range(0, (int)beats).Select(i => (Note(i % 12), (float)i, 1f)).ToArray();
        // One note every four beats: 32 beats give 8 low notes, under 32 in the lead.
        var low = Enumerable.Range(0, (int)beats / 4).Select(b => (Note(-21 + b % 3), b * 4f, 4f)).ToArray();
        var mixed = Mix(Melody(lead, bpm, beats, 0.16f, Wave.Triangle, 4f), 0f, Melody(low, bpm, beats, 0.2f, Wave.Sine, 1.2f), 0f);
        var laid = Melodies(bpm, beats, new MelodyVoice(lead, 0.16f, Wave.Triangle, 4f), new MelodyVoice(low, 0.2f, Wave.Sine, 1.2f));
        Assert.Equal(mixed.Length, laid.Length);
        Assert.True(mixed.AsSpan().SequenceEqual(laid));
    }
}
