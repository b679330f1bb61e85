using System.Numerics;
using Tumblewick.Engine.Rendering;

namespace Tumblewick.Engine.Tests.Rendering;

/// <summary>
/// The changed parts of a frame: which tiles a change damages, what is drawn again, and when everything is.
/// The window is the canvas at one pixel a unit, so canvas rectangles are window pixels.
/// </summary>
public class DamageRendererTests
{
    const int T = DamageRenderer.TileSize;
    static readonly CanvasViewport Window = CanvasViewport.Identity;

    /// <summary>A picture that holds what it was given, and the regions drawn into it.</summary>
    sealed class FakePicture : IWindowPicture
    {
        public bool Lost = true;
        public readonly List<Rect> Regions = new();
        public int Shown;

        public bool BeginPicture(int width, int height)
        {
            bool kept = !Lost;
            Lost = false;
            return kept;
        }

        public void BeginRegion(Rect pixels, CanvasViewport viewport)
        {
            Regions.Add(pixels);
            Told.Add("region");
        }

        public void EndRegion() { }
        public void ShowPicture() => Shown++;
        public int TextSteadyFrames { get; set; } = 1;

        /// <summary>Whether plain texts, too, are drawn from kept glyph pictures from their second frame.</summary>
        public bool PlainGlyphs = true;
        public bool KeepsGlyphPictures(bool outlined) => outlined || PlainGlyphs;

        /// <summary>The texts it was told of before the regions (steady or not), and the regions begun, in order.</summary>
        public readonly List<string> Told = new();
        public void PrepareText(ReadOnlySpan<char> text, Matrix3x2 canvasToWindow, Vector2 position, float fontSize, Color color, Color outlineColor, float outlineWidth, float spacing, Font? font, bool steady) =>
            Told.Add($"{text} at {Vector2.Transform(position, canvasToWindow)}{(steady ? ", steady" : "")}");
    }

    readonly RecordingRenderer inner = new();
    readonly FakePicture picture = new();
    readonly DamageRenderer damage;

    public DamageRendererTests() => damage = new DamageRenderer(inner, picture);

    /// <summary>Draws a frame and gives the tiles drawn again (column, row).</summary>
    HashSet<(int, int)> Frame(Action<IRenderer> draw, CanvasViewport? viewport = null)
    {
        picture.Regions.Clear();
        damage.BeginFrame(viewport ?? Window);
        damage.Clear(Color.White);
        draw(damage);
        damage.EndFrame();
        var tiles = new HashSet<(int, int)>();
        foreach (var r in picture.Regions)
            for (int y = (int)r.Y / T; y * T < r.Bottom; y++)
                for (int x = (int)r.X / T; x * T < r.Right; x++) tiles.Add((x, y));
        return tiles;
    }

    /// <summary>The tiles a draw within <paramref name="r"/> may touch (its edges may reach two pixels past it).</summary>
    static HashSet<(int, int)> TilesOf(params Rect[] rects)
    {
        var tiles = new HashSet<(int, int)>();
        foreach (var r0 in rects)
        {
            var r = r0.Inflate(2);
            for (int y = (int)MathF.Floor(r.Y / T); y < MathF.Ceiling(r.Bottom / T); y++)
                for (int x = (int)MathF.Floor(r.X / T); x < MathF.Ceiling(r.Right / T); x++) tiles.Add((x, y));
        }
        return tiles;
    }

    static readonly Rect A = new(100, 100, 40, 30), B = new(300, 500, 60, 60);
    static readonly Color Blue = new(20, 40, 200);
    static readonly Texture Badge = new(7, 64, 64, "badge");
    // A creature in the middle of a clear picture: only texels 24..39 across and 16..47 down show.
    static readonly Texture Creature = new(8, 64, 64, "creature") { Visible = new Rect(24, 16, 16, 32) };
    // Drawn at twice its size, where its visible texels (and one around them, which filtering reaches) land.
    static readonly Rect CreatureAt = new(301, 501, 128, 128), CreatureShows = new(347, 531, 36, 68);

    static void Scene(IRenderer r)
    {
        r.FillRect(new Rect(0, 0, 720, 200), new Color(200, 220, 240));
        r.FillRoundedRect(A, 6, Blue);
        r.DrawText("8,395", new Vector2(400, 40), 32, Color.Black);
        r.PushTransform(Matrix3x2.CreateRotation(0.3f, B.Center));
        r.FillCircle(B.Center, 20, Color.Red);
        r.PopTransform();
    }

    [Fact]
    public void The_first_frame_is_drawn_whole_and_a_frame_that_repeats_draws_nothing()
    {
        var first = Frame(Scene);
        Assert.Equal(Window.WindowRect, picture.Regions.Single());
        Assert.Equal(720 / T * (1440 / T), first.Count);
        Frame(Scene);   // the text drawn for the first time is drawn once more, as a window drawn whole would show it
        Assert.Empty(Frame(Scene));
        Assert.Empty(Frame(Scene));
        Assert.Equal(4, picture.Shown);
    }

    public static TheoryData<string, Action<IRenderer>, Action<IRenderer>, Rect[]> Changes => new()
    {
        { "moved", r => r.FillRect(A, Blue), r => r.FillRect(A.Offset(200, 300), Blue), [A, A.Offset(200, 300)] },
        { "recoloured", r => r.FillRect(A, Blue), r => r.FillRect(A, Color.Red), [A] },
        { "hidden", r => { r.FillRect(A, Blue); r.FillRect(B, Blue); }, r => r.FillRect(B, Blue), [A] },
        { "shown", r => r.FillRect(B, Blue), r => { r.FillRect(A, Blue); r.FillRect(B, Blue); }, [A] },
        // Drawn in the other order, two overlapping draws change only where both lie.
        {
            "re-ordered", r => { r.FillRect(A, Blue); r.FillRect(A.Offset(20, 0), Color.Red); },
            r => { r.FillRect(A.Offset(20, 0), Color.Red); r.FillRect(A, Blue); }, [A.Intersect(A.Offset(20, 0))]
        },
        {
            "turned", r => r.DrawTexture(Badge, Badge.Bounds, B, new Vector2(30, 30), 0f, Color.White),
            r => r.DrawTexture(Badge, Badge.Bounds, B, new Vector2(30, 30), 45f, Color.White),
            [B, Rect.FromCenter(B.Center, new Vector2(60 * MathF.Sqrt(2)))]
        },
        { "clipped away", r => r.FillRect(A, Blue), r => { r.PushClip(B); r.FillRect(A, Blue); r.PopClip(); }, [A] },
        // A picture with a clear rim changes the window only where its visible texels land, before and after.
        {
            "moved, clear rim", r => r.DrawTexture(Creature, Creature.Bounds, CreatureAt, Color.White),
            r => r.DrawTexture(Creature, Creature.Bounds, CreatureAt.Offset(40, 0), Color.White), [CreatureShows, CreatureShows.Offset(40, 0)]
        },
        {
            "recoloured, clear rim", r => r.DrawTexture(Creature, Creature.Bounds, CreatureAt, Color.White),
            r => r.DrawTexture(Creature, Creature.Bounds, CreatureAt, Color.Red), [CreatureShows]
        },
        {
            "turned, clear rim", r => r.DrawTexture(Creature, Creature.Bounds, CreatureAt, new Vector2(64, 64), 0f, Color.White),
            r => r.DrawTexture(Creature, Creature.Bounds, CreatureAt, new Vector2(64, 64), 90f, Color.White),
            // A quarter turn about the picture's centre, which is the body's too, lays the body across: the two
            // lie close enough to be drawn again as the one rectangle around both.
            [Rect.FromCenter(CreatureShows.Center, new Vector2(68, 68))]
        },
        // Only clear texels of the picture drawn: nothing changes in the window whatever happens to them.
        {
            "clear part only", r => r.DrawTexture(Creature, new Rect(0, 0, 16, 64), A, Color.White),
            r => r.DrawTexture(Creature, new Rect(0, 0, 16, 64), A.Offset(30, 0), Color.Red), []
        },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_changed_draw_damages_exactly_the_tiles_of_its_old_and_new_bounds(string change, Action<IRenderer> before, Action<IRenderer> after, Rect[] where)
    {
        Frame(before);
        Frame(before);
        var damaged = Frame(after);
        Assert.True(TilesOf(where).SetEquals(damaged), $"{change}: damaged {string.Join(' ', damaged.Order())}");
    }

    [Theory]
    [InlineData(20, 1)]    // a tile apart: one rectangle around both
    [InlineData(300, 2)]   // far apart: each its own
    public void Changes_close_together_are_drawn_again_as_one_region(float apart, int regions)
    {
        var coin = new Rect(100, 700, 10, 10);
        void Draw(IRenderer r, Color c)
        {
            r.FillRect(coin, c);
            r.FillRect(coin.Offset(apart, 8), c);
        }
        Frame(r => Draw(r, Blue));
        Frame(r => Draw(r, Blue));
        var damaged = Frame(r => Draw(r, Color.Red));
        Assert.Equal(regions, picture.Regions.Count);
        Assert.True(damaged.IsSupersetOf(TilesOf(coin, coin.Offset(apart, 8))));
    }

    [Fact]
    public void A_kept_target_drawn_again_under_the_same_id_damages_where_it_is_shown()
    {
        var target = damage.CreateTarget(64, 64, "badge")!;
        void Draw(IRenderer r) => r.DrawTarget(target, B, opaque: false);
        Frame(Draw);
        Frame(Draw);
        Assert.Empty(Frame(Draw));
        // Drawn into during the frame (as a cached layer fills its picture), before it is shown.
        var damaged = Frame(r =>
        {
            r.DrawInto(target, Matrix3x2.Identity, Color.Transparent, t => t.FillRect(new Rect(0, 0, 10, 10), Color.Red));
            Draw(r);
        });
        Assert.True(TilesOf(B).SetEquals(damaged));
        Assert.Empty(Frame(Draw));
        // What is drawn into the target goes into it, not into the frame.
        Assert.Equal(1, inner.TargetFills[target.Id]);
    }

    [Fact]
    public void A_released_texture_damages_where_it_was_drawn()
    {
        var texture = inner.CreateTexture(8, 8, new byte[8 * 8 * 4]);
        void Draw(IRenderer r) => r.DrawTexture(texture, texture.Bounds, A, Color.White);
        Frame(Draw);
        Frame(Draw);
        damage.Release(texture);
        Assert.True(TilesOf(A).SetEquals(Frame(Draw)));
    }

    [Fact]
    public void A_resize_or_a_lost_picture_draws_everything()
    {
        Frame(Scene);
        Frame(Scene);
        var wide = new CanvasViewport(900, 1440);
        Frame(Scene, wide);
        Assert.Equal(new Rect(0, 0, 900, 1440), picture.Regions.Single());
        Frame(Scene, wide);
        Assert.Empty(Frame(Scene, wide));
        picture.Lost = true;
        Frame(Scene, wide);
        Assert.Equal(new Rect(0, 0, 900, 1440), picture.Regions.Single());
    }

    [Fact]
    public void A_region_is_drawn_again_from_the_draws_that_touch_it_with_their_clips_and_transforms()
    {
        void Draw(IRenderer r, Color moving)
        {
            r.FillRect(new Rect(0, 0, 720, 1440), Color.White);
            r.PushClip(new Rect(0, 0, 360, 720));
            r.PushTransform(Matrix3x2.CreateTranslation(10, 10));
            r.FillRect(A, moving);
            r.PopTransform();
            r.PopClip();
            r.PushClip(B);
            r.FillCircle(B.Center, 10, Color.Red);   // far from A: its clip is not even pushed
            r.PopClip();
        }
        Frame(r => Draw(r, Blue));
        Frame(r => Draw(r, Blue));
        inner.Commands.Clear();
        Frame(r => Draw(r, Color.Red));
        Assert.Equal(["Clear", "Rect", "Rect"], inner.Commands.Select(c => c.Kind));
        Assert.Equal(A.Offset(10, 10), inner.Commands[2].Bounds);
        Assert.Equal(0, inner.ClipDepth);
        Assert.Equal(0, inner.TransformDepth);
    }

    [Fact]
    public void What_an_opaque_picture_covers_is_not_drawn_again_under_it()
    {
        var backdrop = damage.CreateTarget(720, 1440, "backdrop")!;
        void Draw(IRenderer r, Color moving)
        {
            r.FillRect(new Rect(0, 0, 720, 1440), Color.Red);
            r.DrawTarget(backdrop, new Rect(0, 0, 720, 1440), opaque: true);
            r.FillRect(A, moving);
        }
        Frame(r => Draw(r, Blue));
        Frame(r => Draw(r, Blue));
        inner.Commands.Clear();
        Frame(r => Draw(r, Color.Red));
        Assert.Equal(["Rect"], inner.Commands.Select(c => c.Kind));
        Assert.Equal(2, inner.TargetDraws);
    }

    [Theory]
    [InlineData(255, true)]
    [InlineData(200, false)]   // faded: what lies under it shows through
    public void What_an_opaque_texture_body_covers_is_not_drawn_again_under_it(byte alpha, bool hides)
    {
        // A panel whose body (all but a 20-texel rim) is opaque, drawn at twice its size over a moving shape.
        var panel = new Texture(9, 200, 200, "panel") { Opaque = new Rect(20, 20, 160, 160) };
        void Draw(IRenderer r, Color moving)
        {
            r.FillRect(new Rect(0, 0, 720, 1440), Color.White);
            r.FillRect(new Rect(200, 400, 40, 40), moving);
            r.DrawTexture(panel, panel.Bounds, new Rect(100, 300, 400, 400), new Color(255, 255, 255, alpha));
            r.FillRect(new Rect(200, 400, 40, 40), moving);
        }
        Frame(r => Draw(r, Blue));
        Frame(r => Draw(r, Blue));
        inner.Commands.Clear();
        Frame(r => Draw(r, Color.Red));
        Assert.Equal(hides ? ["Texture", "Rect"] : ["Clear", "Rect", "Rect", "Texture", "Rect"], inner.Commands.Select(c => c.Kind));
    }

    [Fact]
    public void A_text_drawn_from_a_reused_buffer_damages_only_when_its_characters_change_and_is_drawn_as_they_were()
    {
        var buffer = new char[8];
        var at = new Vector2(200, 600);
        void Draw(IRenderer r, string text)
        {
            text.CopyTo(buffer);
            r.DrawTextOutlined(buffer.AsSpan(0, text.Length), at, 28, Color.White, Color.Black, 3);
            "zzzzzzzz".CopyTo(buffer);   // the owner writes over its buffer once the draw is handed on
        }
        Frame(r => Draw(r, "1,234"));
        Frame(r => Draw(r, "1,234"));
        Assert.Empty(Frame(r => Draw(r, "1,234")));
        inner.Commands.Clear();
        var damaged = Frame(r => Draw(r, "1,235"));
        Assert.NotEmpty(damaged);
        Assert.All(damaged, t => Assert.InRange(t.Item2 * T, at.Y - 40, at.Y + 40));
        Assert.Contains(inner.Commands, c => c.Kind == "Text" && c.Text == "1,235");
    }

    [Fact]
    public void A_text_is_drawn_again_whole_on_the_frames_its_backend_starts_to_draw_it_otherwise_and_a_rolling_one_only_where_it_is()
    {
        picture.TextSteadyFrames = 5;
        var at = new Vector2(200, 600);
        void Draw(IRenderer r, string coins)
        {
            r.FillRect(new Rect(0, 0, 720, 1440), Color.White);
            r.DrawText("Level 7", new Vector2(40, 40), 28, Color.Black);
            r.DrawText(coins, at, 28, Color.Black);
        }
        Frame(r => Draw(r, "1,234"));
        // The counter rolls a step every other frame: it damages only where it is, and is never settled.
        var label = TilesOf(new Rect(40, 40, 1, 1)).First();
        for (int i = 0; i < 12; i++)
        {
            var damaged = Frame(r => Draw(r, $"1,{240 + i / 2}"));
            // The label's second frame (its glyphs' look seen the frame before) and its fifth after its first.
            Assert.Equal(i is 0 or 4, damaged.Contains(label));
            Assert.All(damaged, t => Assert.True(Math.Abs(t.Item2 * T - at.Y) <= 40 || (i is 0 or 4 && t.Item2 * T < 100), $"Tile {t} drawn again."));
        }
        // Stopped, the counter is drawn again the frame after it last changed and five frames after.
        var drawn = Enumerable.Range(0, 8).Select(_ => Frame(r => Draw(r, "1,250")).Count).ToArray();
        Assert.NotEqual(0, drawn[0]);
        Assert.NotEqual(0, drawn[1]);
        Assert.Equal([0, 0, 0], drawn[2..5]);
        Assert.NotEqual(0, drawn[5]);
        Assert.Equal([0, 0], drawn[6..]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_text_is_drawn_again_on_its_second_frame_only_when_its_backend_then_draws_its_kind_from_glyph_pictures(bool outlined)
    {
        picture.TextSteadyFrames = 5;
        picture.PlainGlyphs = false;
        void Draw(IRenderer r)
        {
            r.FillRect(new Rect(0, 0, 720, 1440), Color.White);
            if (outlined) r.DrawTextOutlined("Level 7", new Vector2(40, 40), 28, Color.White, Color.Black, 2);
            else r.DrawText("Level 7", new Vector2(40, 40), 28, Color.Black);
        }
        Frame(Draw);
        var label = TilesOf(new Rect(40, 40, 1, 1)).First();
        var drawn = Enumerable.Range(0, 5).Select(_ => Frame(Draw).Contains(label)).ToArray();
        // Its second frame if its glyphs are drawn from pictures then; its fifth after its first, kept as a picture.
        Assert.Equal([outlined, false, false, false, true], drawn);
    }

    [Fact]
    public void The_picture_is_told_of_the_texts_the_regions_draw_before_it_draws_them()
    {
        picture.TextSteadyFrames = 3;
        void Draw(IRenderer r, Color badge)
        {
            r.FillRect(new Rect(0, 0, 720, 1440), Color.White);
            r.FillRect(new Rect(400, 400, 100, 100), badge);
            r.DrawTextOutlined("x3", new Vector2(420, 430), 28, Color.White, Color.Black, 2);
            r.DrawText("12 coins", new Vector2(420, 470), 20, Color.Black);
            r.PushTransform(Matrix3x2.CreateTranslation(0, 1000));
            r.DrawTextOutlined("Level 7", new Vector2(40, 40), 28, Color.White, Color.Black, 2);
            r.PopTransform();
        }
        Frame(r => Draw(r, Blue));
        Assert.Equal(["x3 at <420, 430>", "12 coins at <420, 470>", "Level 7 at <40, 1040>", "region"], picture.Told);
        Frame(r => Draw(r, Blue));
        Frame(r => Draw(r, Blue));
        picture.Told.Clear();
        // Drawn the same for long enough: every text is drawn again, and told of as steady first.
        Frame(r => Draw(r, Blue));
        Assert.Equal(["x3 at <420, 430>, steady", "12 coins at <420, 470>, steady", "Level 7 at <40, 1040>, steady"], picture.Told.TakeWhile(t => t != "region"));
        Assert.Contains("region", picture.Told);
        picture.Told.Clear();
        // Only the badge changes: the label far from it is neither drawn nor told of.
        Frame(r => Draw(r, Color.Red));
        Assert.Equal(["x3 at <420, 430>, steady", "12 coins at <420, 470>, steady"], picture.Told.TakeWhile(t => t != "region"));
        Assert.DoesNotContain(picture.Told, t => t.StartsWith("Level 7", StringComparison.Ordinal));
    }

    [Fact]
    public void A_steady_frame_makes_no_garbage()
    {
        var points = new Vector2[] { new(10, 10), new(60, 15), new(30, 70) };
        var coins = "12,345".ToCharArray();
        void Draw(IRenderer r)
        {
            Scene(r);
            r.FillPolygon(points, Blue);
            r.DrawTextOutlined("+320", new Vector2(200, 600), 28, Color.White, Color.Black, 3);
            r.DrawText(coins, new Vector2(200, 700), 28, Color.Black);
        }
        for (int i = 0; i < 5; i++) Frame(Draw);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            damage.BeginFrame(Window);
            damage.Clear(Color.White);
            Draw(damage);
            damage.EndFrame();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
