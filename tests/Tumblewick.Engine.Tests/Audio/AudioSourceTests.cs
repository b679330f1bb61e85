/*
 * Checks AudioSource and the clip registry of AudioSystem without sound hardware, on a
 * HeadlessHost whose steps move time forward by hand. Tests register a clip as a factory under a
 * name, give that name to a source, play it and step past chosen moments to see whether it still
 * counts as playing. The later tests count factory calls and swap AudioSystem.Backend to see when
 * a clip is built and whether it keeps its samples. The backend and play counter are reached
 * through static members, so the order of registering, warming up and setting the backend matters.
 */
using Tumblewick.Engine.Audio;
using Tumblewick.Engine.Hosting;

namespace Tumblewick.Engine.Tests.Audio;

public class AudioSourceTests
{
    [Fact]
    public void A_source_plays_for_its_clips_length_loops_without_end_and_waits_a_delay()
    {
        using var host = new HeadlessHost();
        AudioSystem.RegisterClip("beep", () => Synth.Clip("beep", Synth.Tone(440, 0.5f)));
        var src = host.Spawn<AudioSource>("Click_Box");
        src.ClipName = "beep";
        src.Play();
        Assert.True(src.IsPlaying);
        // The tone lasts 0.5 s, so one step of 0.6 s carries the source past its end.
        host.Step(0.6f);
        Assert.False(src.IsPlaying);
        src.Loop = true;
        src.Play();
        // Three seconds is six lengths of the clip, so only looping can keep the source playing.
        host.Run(3f);
        Assert.True(src.IsPlaying);
        src.Stop();
        src.Loop = false;
        src.PlayDelayed(1f);
        host.Step(0.5f);
        Assert.True(src.IsPlaying);   // waiting counts as playing
        // The counter is static and already holds the earlier plays, so the test compares with a
        // value taken just before the delay runs out: 0.5 s have passed here, and the next step
        // makes 1.1 s of the 1 s delay.
        int before = SilentAudioBackend.PlayCount;
        host.Step(0.6f);
        Assert.Equal(before + 1, SilentAudioBackend.PlayCount);
    }

    [Fact]
    public void A_duplicate_copies_clip_volume_and_looping_onto_a_new_object()
    {
        using var host = new HeadlessHost();
        AudioSystem.RegisterClip("beep", () => Synth.Clip("beep", Synth.Tone(440, 0.5f)));
        var src = host.Spawn<AudioSource>("Click_Box");
        src.ClipName = "beep";
        src.Volume = 0.4f;
        // The copy goes under the same parent as the source, and playing it must leave the source
        // silent: the two share settings, not playing state.
        var copy = src.Duplicate(src.SceneObject.Parent, "Click_Box0");
        Assert.Equal("Click_Box0", copy.Name);
        Assert.Equal("beep", copy.ClipName);
        Assert.Equal(0.4f, copy.Volume);
        copy.Play();
        Assert.True(copy.IsPlaying);
        Assert.False(src.IsPlaying);
    }

    [Fact]
    public async Task A_named_clip_is_made_once_when_first_needed_or_beforehand_by_the_warm_up()
    {
        using var host = new HeadlessHost();
        // Both factories add to this one count, through Interlocked because the warm-up may run
        // them off the test's thread.
        int made = 0;
        AudioSystem.RegisterClip("beep", () => { Interlocked.Increment(ref made); return Synth.Clip("beep", Synth.Tone(440, 0.5f)); });
        AudioSystem.RegisterClip("boop", () => { Interlocked.Increment(ref made); return Synth.Clip("boop", Synth.Tone(220, 0.5f)); });
        var src = host.Spawn<AudioSource>("Click_Box");
        src.ClipName = "beep";
        Assert.Equal(0, made);
        src.Play();
        Assert.Equal((1, true), (made, src.IsPlaying));

        // "beep" was built by Play above, so the warm-up adds only "boop" and the count goes from
        // 1 to 2. Playing "boop" afterwards must leave it at 2.
        await AudioSystem.WarmUpInBackground().WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(2, made);                           // only the one not made yet
        src.ClipName = "boop";
        src.Play();
        Assert.Equal(("boop", 2), (src.ClipName, made));
    }

    /// <summary>A backend that plays: the clips it is handed are recorded.</summary>
    sealed class PlayingBackend : IAudioBackend
    {
        public readonly List<AudioClip> Handed = new();
        public bool IsAvailable => true;
        /// <summary>
        /// Records the clip, then borrows a voice from the silent backend, so no sound hardware is
        /// needed.
        /// </summary>
        public IAudioVoice CreateVoice(AudioClip clip) { Handed.Add(clip); return new SilentAudioBackend().CreateVoice(clip); }
        public void Update() { }
        public void Shutdown() { }
    }

    [Fact]
    public async Task Without_a_sound_device_clips_keep_their_lengths_only_and_a_device_gets_them_whole()
    {
        using var host = new HeadlessHost();
        AudioSystem.RegisterClip("beep", () => Synth.Clip("beep", Synth.Tone(440, 0.5f)));
        AudioSystem.RegisterClip("boop", () => Synth.Clip("boop", Synth.Tone(220, 0.25f)));
        // The warm-up learns from the device search that nothing will sound.
        await AudioSystem.WarmUpInBackground(Task.FromResult<IAudioBackend>(new SilentAudioBackend())).WaitAsync(TimeSpan.FromSeconds(10));
        // Set after the warm-up, which was told of a silent device through its task argument and
        // not through this property.
        AudioSystem.Backend = new SilentAudioBackend();
        var beep = AudioSystem.GetClip("beep")!;
        Assert.True(beep.SamplesLeftOut);
        Assert.Empty(beep.Samples);
        Assert.Equal(0.5f, beep.Length, 0.01f);
        var src = host.Spawn<AudioSource>("Click_Box");
        src.ClipName = "beep";
        src.Play();
        host.Step(0.4f);
        Assert.True(src.IsPlaying);                      // timed by the length kept
        host.Step(0.2f);
        Assert.False(src.IsPlaying);

        var device = new PlayingBackend();
        AudioSystem.Backend = device;
        var whole = AudioSystem.GetClip("boop")!;
        Assert.False(whole.SamplesLeftOut);
        // 0.25 s at Synth.Rate samples a second, with one sample of tolerance for rounding.
        Assert.Equal(0.25f * Synth.Rate, whole.Samples.Length, 1f);
        var other = host.Spawn<AudioSource>("Click_Prize");
        other.ClipName = "beep";
        other.Play();
        var handed = Assert.Single(device.Handed);       // the clip made without samples is made again, whole
        Assert.Equal(("beep", false), (handed.Name, handed.SamplesLeftOut));
        Assert.NotEmpty(handed.Samples);
    }
}
