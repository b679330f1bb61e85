/*
 * Tests the rules of the knight game's core: spawning, the monsters' timing, the hit window,
 * winning, dying, restarting and ending. KnightField builds the play field on a headless host,
 * scripts the lane draws and counts hits, deaths and successes as the core's listener. Most tests
 * script a lane, start the game, run to a known age of the monster and then swipe. Lanes are
 * numbered left 0, up 1, right 2, down 3, and a monster's age counts from its spawn, 1 s after the
 * start.
 */
using Tumblewick.Engine.Ui;
using Tumblewick.Game.Events;
using Tumblewick.Minigames.Knight;

namespace Tumblewick.Tests.Minigames.Knight;

public sealed class KnightCoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one gets its own field
    /// and host, released in Dispose.
    /// </summary>
    readonly KnightField f = new();

    public void Dispose() => f.Dispose();

    static HamsterKnightGameManager Manager => HamsterKnightGameManager.Instance;

    /// <summary>
    /// A lane is a quarter of the draw's range, so 0.6 is lane 2 and 0.35 is lane 1. Worked
    /// redraws: lane 2 again with 0.0 gives 2 + 3 = 5, which wraps to 1 (up); lane 1 again with 0.5
    /// gives 1 + 4, still up; lane 1 again with 0.9 gives 1 + 5 = 6, which wraps to 2 (right).
    /// </summary>
    [Fact]
    public void A_monster_spawns_every_second_and_a_repeated_lane_is_redrawn_once()
    {
        f.NextLane(2);
        f.Core.StartGame();
        f.Run(0.98f);
        Assert.All(Enum.GetValues<Direction>(), d => Assert.Empty(f.Lane(d)));
        f.Run(0.04f);
        Assert.Single(f.Lane(Direction.Right));
        // The same lane again: the redraw adds 3 (the previous lane), 4 (the same) or 5 (the next).
        f.Random.Push(0.6f, 0.0f);
        f.Run(1f);
        Assert.Single(f.Lane(Direction.Up));
        f.Random.Push(0.35f, 0.5f);
        f.Run(1f);
        Assert.Equal(2, f.Lane(Direction.Up).Length);
        f.Random.Push(0.35f, 0.9f);
        f.Run(1f);
        Assert.Equal(2, f.Lane(Direction.Right).Length);
        // Two up and two right: a redraw moves a monster to another lane but doesn't add one.
        Assert.Equal(4, Enum.GetValues<Direction>().Sum(d => f.Lane(d).Length));
    }

    [Theory]
    [InlineData(Direction.Left)]
    [InlineData(Direction.Up)]
    [InlineData(Direction.Right)]
    [InlineData(Direction.Down)]
    public void A_monster_reaches_marker_1_at_1_2_s_marker_2_at_2_2_s_and_the_knight_at_3_2_s(Direction lane)
    {
        var markers = lane is Direction.Left or Direction.Right ? KnightGameView.HorizontalMarkers : KnightGameView.VerticalMarkers;
        // The monster has just spawned at markers[0] when this returns, so the runs below add up
        // to its age: 1.0, 1.22, 2.22, 3.12 and 3.32 s.
        var m = f.StartWithMonster(lane);
        Assert.Equal(markers[0], KnightField.FromCentre(m, lane), 0.5f);
        f.Run(1.0f);
        Assert.True(KnightField.FromCentre(m, lane) > markers[1] + 10f, "still on its way at 1 s");
        f.Run(0.22f);
        Assert.Equal(markers[1], KnightField.FromCentre(m, lane), 0.5f);
        f.Run(1.0f);
        Assert.Equal(markers[2], KnightField.FromCentre(m, lane), 0.5f);
        f.Run(0.9f);
        Assert.Equal(0, f.Deaths);
        Assert.False(f.Knight.isDead);
        // A frame or so late at each of the four waits, as every timed wait is.
        f.Run(0.2f);
        Assert.Equal(1, f.Deaths);
        Assert.True(f.Knight.isDead);
    }

    /// <summary>The window: from the midpoint of markers 1 and 2 to 0.1 world units (10 canvas units) past marker 2.</summary>
    [Theory]
    [InlineData(Direction.Left, 157.0f, true)]
    [InlineData(Direction.Left, 158.0f, false)]
    [InlineData(Direction.Right, 100.5f, true)]
    [InlineData(Direction.Right, 99.5f, false)]
    [InlineData(Direction.Up, 204.5f, true)]
    [InlineData(Direction.Up, 205.5f, false)]
    [InlineData(Direction.Down, 130.5f, true)]
    [InlineData(Direction.Down, 129.5f, false)]
    public void The_hit_window_runs_from_halfway_between_markers_1_and_2_to_just_past_marker_2(Direction lane, float distance, bool inside)
    {
        // The rows come in pairs 1 unit apart on either side of a limit: the outer one on left and
        // up, the inner one on right and down. The monster is made from the template and placed by
        // hand, so no spawn or movement blurs the distance.
        f.Core.StartGame();
        var m = f.Core.monsterTemplate(f.Core.enemyArea[(int)lane]);
        var dir = lane switch { Direction.Left => new System.Numerics.Vector2(-1, 0), Direction.Up => new(0, 1), Direction.Right => new(1, 0), _ => new(0, -1) };
        m.SceneObject.Rect.Position = KnightGameView.Centre + dir * distance;
        Assert.Equal(inside, f.Core.IsInHitRange(m, lane));
        // 7 is no lane. Such a value must count as out of range and give a distance of -1 instead
        // of throwing.
        Assert.False(f.Core.IsInHitRange(m, (Direction)7));
        Assert.Equal(-1f, HamsterKnightGameManager.GetDistance(m.SceneObject, f.Core.centerSlot, (Direction)7));
    }

    [Fact]
    public void A_swipe_too_early_misses_and_one_in_the_window_kills_the_front_monster_and_shakes_the_field()
    {
        var m = f.StartWithMonster(Direction.Left);
        f.Run(1.6f);
        // At 1.6 s the monster is past marker 1 but not yet halfway to marker 2. The knight still
        // swings, as the sprite shows, yet the monster stays in its lane and the field doesn't
        // shake.
        f.Swipe(Direction.Left);
        Assert.Equal(0, f.Hits);
        Assert.Single(f.Lane(Direction.Left));
        Assert.Equal(KnightArt.Knight(1), f.Knight.knightImage.SpritePath);
        f.Run(0.02f);
        Assert.Equal(System.Numerics.Vector2.Zero, f.FieldOffset);

        f.Run(0.6f);
        // Now at about 2.2 s, the monster stands at marker 2, inside the window. It leaves the
        // lane queue at once, while its object lives on until it has flown away.
        f.Swipe(Direction.Left);
        Assert.Equal(1, f.Hits);
        Assert.Empty(f.Lane(Direction.Left));
        f.Run(0.02f);
        Assert.True(f.FieldOffset.X < 0, "the field shakes to the left");
        f.Run(0.6f);
        Assert.True(m.GameObject.IsDestroyed, "the killed monster is gone 0.5 s later");
        Assert.Equal(System.Numerics.Vector2.Zero, f.FieldOffset);
    }

    [Fact]
    public void Only_the_front_monster_of_the_lane_is_tested()
    {
        f.StartWithMonster(Direction.Down);
        // A left monster goes between the two down ones, because a lane drawn twice in a row would
        // be redrawn.
        f.NextLane(0);
        f.Run(1f);
        f.NextLane(3);
        f.Run(1f);
        // The first monster of the down lane stands at marker 2, the second at marker 1.
        f.Run(0.25f);
        // Lane returns a copy with the front monster first, so down[1] can still be compared after
        // the swipes. The first monster is about 2.25 s old and the second only 0.25 s, so the
        // second swipe finds nothing in the window.
        var down = f.Lane(Direction.Down);
        Assert.Equal(2, down.Length);
        f.Swipe(Direction.Down);
        Assert.Equal(1, f.Hits);
        f.Swipe(Direction.Down);
        Assert.Equal(1, f.Hits);
        Assert.Same(down[1], f.Lane(Direction.Down).Single());
    }

    [Fact]
    public void The_fiftieth_kill_wins_one_and_a_half_seconds_later_with_the_field_cleared()
    {
        // The field's listener raises this count on a hit, so starting at 49 makes a single kill
        // the fiftieth.
        Manager.hitCount = 49;
        f.StartWithMonster(Direction.Up);
        f.NextLane(0);
        f.Run(1f);
        f.Run(1.25f);
        var other = f.Lane(Direction.Left).Single();
        f.Swipe(Direction.Up);
        Assert.Equal(50, Manager.hitCount);
        Assert.False(f.Core.gamePlaying);
        Assert.Empty(f.Lane(Direction.Left));
        // Once the win has begun swipes are ignored, so the hit count stays at 1.
        f.Swipe(Direction.Left);
        Assert.Equal(1, f.Hits);
        f.Run(0.6f);
        Assert.True(other.GameObject.IsDestroyed, "every monster flew away");
        // 0.6 + 0.85 = 1.45 s is just before the win is reported, and 0.1 s more is just after it.
        f.Run(0.85f);
        Assert.Equal(0, f.Successes);
        f.Run(0.1f);
        Assert.Equal(1, f.Successes);
        Assert.All(Enum.GetValues<Direction>(), d => Assert.Empty(f.Lane(d)));
        // Three further seconds would show a spawner still running or a win reported twice.
        f.Run(3f);
        Assert.Equal(1, f.Successes);
        Assert.All(Enum.GetValues<Direction>(), d => Assert.Empty(f.Lane(d)));
    }

    [Fact]
    public void A_win_started_in_a_frame_does_not_start_again_in_that_frame()
    {
        Manager.hitCount = 49;
        f.StartWithMonster(Direction.Up);
        f.Run(2.25f);
        f.Swipe(Direction.Up);
        // A second swipe reaching the core in the same dispatch (two receivers, or a key and a drag).
        f.Core.OnSwipe(Direction.Down);
        f.Run(2f);
        Assert.Equal(1, f.Successes);
    }

    [Fact]
    public void A_death_freezes_the_field_and_a_restart_goes_on_from_the_same_count()
    {
        Manager.hitCount = 7;
        var knightAt = f.Knight.SceneObject.Rect.Position;
        var first = f.StartWithMonster(Direction.Right);
        f.NextLane(1);
        // With right first, the scripted lanes put one monster in each of the four, and no lane
        // follows itself, so no redraw uses up a scripted value.
        f.NextLane(3);
        f.NextLane(0);
        f.Run(1f);
        var second = f.Lane(Direction.Up).Single();
        // The first monster is now about 3.35 s old and has struck. The listener answers Dead with
        // PauseGame, which is what freezes the field.
        f.Run(2.35f);
        Assert.Equal(1, f.Deaths);
        Assert.False(f.Core.gamePlaying);
        float frozenAt = KnightField.FromCentre(second, Direction.Up);
        f.Run(3f);
        Assert.Equal(frozenAt, KnightField.FromCentre(second, Direction.Up));
        Assert.All(Enum.GetValues<Direction>(), d => Assert.Single(f.Lane(d)));
        // A swipe on the paused field must not score, so the count is still 7, and the restart
        // below keeps it too.
        f.Swipe(Direction.Up);
        Assert.Equal(7, Manager.hitCount);

        f.Core.RestartGame();
        // A restart in the same moment must not run two spawners.
        f.Core.RestartGame();
        Assert.False(f.Knight.isDead);
        Assert.Equal(knightAt, f.Knight.SceneObject.Rect.Position);
        Assert.Equal(System.Numerics.Vector2.Zero, f.Knight.knight.Rect.LocalPosition);
        // The lanes are empty right after the restart, before the old monsters have finished
        // flying away, so those can no longer be hit or strike.
        Assert.All(Enum.GetValues<Direction>(), d => Assert.Empty(f.Lane(d)));
        f.Run(0.6f);
        Assert.True(first.GameObject.IsDestroyed && second.GameObject.IsDestroyed, "the frozen monsters flew away");
        f.Run(0.45f);
        // 1.05 s after the restart there is one monster and a second later two; two spawners would
        // give two and then four.
        Assert.Equal(1, Enum.GetValues<Direction>().Sum(d => f.Lane(d).Length));
        f.Run(1f);
        Assert.Equal(2, Enum.GetValues<Direction>().Sum(d => f.Lane(d).Length));
        Assert.Equal(7, Manager.hitCount);
    }

    [Fact]
    public void Ending_the_game_removes_every_monster()
    {
        f.StartWithMonster(Direction.Left);
        f.NextLane(2);
        f.Run(1f);
        // The monsters are collected before EndGame, since the lanes no longer list them
        // afterwards. They must be gone within a frame or two, without the flight of about half a
        // second that a restart gives them.
        var monsters = Enum.GetValues<Direction>().SelectMany(f.Lane).ToArray();
        f.Core.EndGame();
        f.Run(0.02f);
        Assert.All(monsters, m => Assert.True(m.GameObject.IsDestroyed));
        f.Run(2f);
        Assert.All(Enum.GetValues<Direction>(), d => Assert.Empty(f.Lane(d)));
    }

    [Fact]
    public void A_knocked_away_knight_ignores_strikes_and_stands_again_on_respawn()
    {
        f.Core.StartGame();
        f.Knight.Attacked(Direction.Left);
        f.Run(0.6f);
        // A strike from the left throws the knight 5 world units to the right.
        Assert.Equal(5f, KnightWorld.Position(f.Knight.knight).X, 0.01f);
        f.Knight.Hit(null, Direction.Up);
        Assert.Equal(KnightArt.Knight(0), f.Knight.knightImage.SpritePath);
        // A second strike just before the respawn: had it started another flight, the knight would
        // not be back at zero 0.6 s after ReSpawn.
        f.Knight.Attacked(Direction.Up);
        f.Run(0.1f);
        f.Knight.ReSpawn();
        f.Run(0.6f);
        Assert.Equal(System.Numerics.Vector2.Zero, f.Knight.knight.Rect.LocalPosition);
        // Standing again, the knight swings: picture 2 for up, as picture 1 was for left, and back
        // to picture 0 within 0.25 s.
        f.Knight.Hit(null, Direction.Up);
        Assert.Equal(KnightArt.Knight(2), f.Knight.knightImage.SpritePath);
        f.Run(0.25f);
        Assert.Equal(KnightArt.Knight(0), f.Knight.knightImage.SpritePath);
    }
}
