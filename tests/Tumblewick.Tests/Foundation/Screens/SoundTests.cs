/*
 * These tests check SoundManager, which queues effects and fades music, and SoundManagerOld, the
 * front that decides whether a request reaches it. MakePlayer registers silent clips and builds
 * the player; MakeFront adds the front on a scene object beside it. Both need a live HeadlessHost,
 * so each test opens the host first. Requests only fill a queue, and host.Step or host.Run has to
 * pass before a source is playing or a fade has moved.
 */
using Tumblewick.Engine.Audio;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Storage;
using Tumblewick.Foundation.Dialogs;
using Tumblewick.Foundation.Sound;

namespace Tumblewick.Tests.Foundation.Screens;

public class SoundTests
{
    /// <summary>
    /// Registers a clip for each effect and music name before the sources are created, so that each
    /// source can find its clip by name.
    /// </summary>
    static SoundManager MakePlayer()
    {
        // Two-second clips, so that every sound is still playing while a test looks.
        foreach (var name in SoundManager.EffectNames.Concat(SoundManager.MusicNames))
            AudioSystem.RegisterClip(name, () => Synth.Clip(name, new float[Synth.Rate * 2]));
        return SoundManager.CreateWithSources();
    }

    /// <summary>
    /// Matches by prefix, so the count for "Click_Box" takes in the base source and its numbered
    /// copies, but not "Click_Prize".
    /// </summary>
    static int Playing(SoundManager p, string prefix) => p.allSounds.Count(kv => kv.Key.StartsWith(prefix) && kv.Value.IsPlaying);

    [Fact]
    public void The_queue_takes_three_distinct_names_a_frame()
    {
        using var host = new HeadlessHost();
        var p = MakePlayer();
        host.Step();
        // The second Click_Box is a repeat and takes no slot, so CollectCoin is the third name and
        // NewBox, the fourth, is dropped rather than kept for the next frame.
        foreach (var n in new[] { "Click_Box", "Click_Box", "Click_Prize", "CollectCoin", "NewBox" }) p.PlaySound(n);
        Assert.Equal(new[] { "Click_Box", "Click_Prize", "CollectCoin" }, p.effects);
        host.Step();
        Assert.Empty(p.effects);
        Assert.False(p.allSounds["NewBox"].IsPlaying);
        Assert.True(p.allSounds["CollectCoin"].IsPlaying);
    }

    [Fact]
    public void A_busy_effect_gets_up_to_four_copies_and_a_request_beyond_them_is_dropped()
    {
        using var host = new HeadlessHost();
        var p = MakePlayer();
        host.Step();
        // The first request uses the base source; the second finds it busy and makes the copy
        // Click_Box0.
        p.PlaySoundOnce("Click_Box");
        p.PlaySoundOnce("Click_Box");
        host.Step();
        Assert.Equal(2, Playing(p, "Click_Box"));
        Assert.True(p.allSounds.ContainsKey("Click_Box0"));
        // Two sources are busy already, so three of these four requests make copies 1 to 3 and the
        // fourth is dropped: one base plus four copies gives 5.
        for (int i = 0; i < 4; i++) p.PlaySoundOnce("Click_Box");
        p.PlaySoundOnce("Unknown");
        host.Step();
        Assert.Equal(5, Playing(p, "Click_Box"));
        Assert.Equal(new[] { "Click_Box0", "Click_Box1", "Click_Box2", "Click_Box3" },
            p.allSounds.Keys.Where(k => k.StartsWith("Click_Box") && k != "Click_Box").OrderBy(k => k).ToArray());
        p.PlaySoundOnce("Click_Box");
        host.Step();
        Assert.False(p.allSounds.ContainsKey("Click_Box4"));
        Assert.Equal(5, Playing(p, "Click_Box"));
    }

    [Fact]
    public void Music_changes_with_fades_and_unknown_or_current_names_change_nothing()
    {
        using var host = new HeadlessHost();
        var p = MakePlayer();
        host.Step();
        p.StartBGM("game");
        var game = p.CurrentMusic!;
        Assert.Equal(0f, game.Volume);
        host.Run(1.1f);
        Assert.Equal(1f, game.Volume);
        p.StartBGM("game");
        p.StartBGM("nope");
        Assert.Same(game, p.CurrentMusic);
        p.StartBGM("knight");
        // Half a second is about the middle of the fade, so the outgoing track is still audible at
        // roughly half volume; the further 0.6 s takes it past the end, where it stops.
        host.Run(0.5f);
        Assert.InRange(game.Volume, 0.4f, 0.6f);
        host.Run(0.6f);
        Assert.False(game.IsPlaying);
        Assert.True(p.CurrentMusic!.IsPlaying);
        p.StopBGM();
        Assert.Null(p.CurrentMusic);
    }

    static (SoundManagerOld front, SoundManager player) MakeFront()
    {
        var player = MakePlayer();
        var front = SceneObject.Create("Manager").AddComponent<SoundManagerOld>();
        return (front, player);
    }

    [Theory]
    [InlineData(null, null, true, true)]
    [InlineData(1, 0, false, true)]
    [InlineData(0, 1, true, false)]
    public void Switches_read_inverted_keys_and_write_them_back_at_start(int? sound, int? music, bool soundOn, bool musicOn)
    {
        using var host = new HeadlessHost();
        // A null case leaves the key unset, which shows that a missing key counts as on.
        if (sound is int s) Preferences.SetInt("SOUND", s);
        if (music is int m) Preferences.SetInt("MUSIC", m);
        var (front, player) = MakeFront();
        host.Step();
        Assert.Equal((soundOn, musicOn), (front.isSound, front.isMusic));
        // The default of -1 tells a key that was never written from a stored 0, which means on.
        Assert.Equal(soundOn ? 0 : 1, Preferences.GetInt("SOUND", -1));
        Assert.Equal(musicOn ? 0 : 1, Preferences.GetInt("MUSIC", -1));
        Assert.Equal(musicOn ? "game" : null, player.CurrentMusic?.Name);
        // With this argument the call flips the switch instead of forcing it off: a stored 0
        // becomes 1, and a stored 1 becomes 0.
        front.TurnSound(false);
        Assert.Equal(soundOn ? 1 : 0, Preferences.GetInt("SOUND"));
    }

    [Fact]
    public void Effects_are_dropped_while_paused_and_the_none_set_plays_nothing()
    {
        using var host = new HeadlessHost();
        var (front, player) = MakeFront();
        host.Step();
        host.Focus(false);
        Assert.True(front.isPaused);
        Assert.Null(player.CurrentMusic);
        front.PlayClickBox();
        host.Step();
        Assert.False(player.allSounds["Click_Box"].IsPlaying);
        host.Focus(true);
        Assert.Equal("game", player.CurrentMusic?.Name);
        // The empty queue below covers two calls: the knight attack made under the starting set,
        // and the box click made under None.
        front.PlayKnightAttack();
        front.OnSoundSetChanged(SoundManagerOld.SoundSet.None);
        front.PlayClickBox();
        Assert.Empty(player.effects);
        Assert.Null(player.CurrentMusic);
        front.OnSoundSetChanged(SoundManagerOld.SoundSet.HamsterKnight);
        front.PlayKnightAttack();
        Assert.Equal(new[] { "KnightAttack" }, player.effects);
        Assert.Equal("knight", player.CurrentMusic?.Name);
    }

    [Fact]
    public void Music_held_off_by_a_screen_stays_off_when_focus_returns()
    {
        using var host = new HeadlessHost();
        var (front, player) = MakeFront();
        host.Step();
        front.HoldMusicOff(true);
        // Focus and pause each make a full round trip, because either return could restart the
        // music if it ignored the hold. Only releasing the hold ends the paused state and brings
        // "game" back.
        host.Focus(false);
        host.Focus(true);
        host.Pause();
        host.Resume();
        Assert.Null(player.CurrentMusic);
        Assert.True(front.isPaused);
        front.HoldMusicOff(false);
        Assert.Equal("game", player.CurrentMusic?.Name);
        Assert.False(front.isPaused);
    }
}
