/*
 * Checks how the registry picks a picture's texture size from the window's scale, the margin and
 * what the definition asks for. Start makes a host and registers a fine and a coarse picture whose
 * generators count their runs in drawn; the tests then set the scale, get the pictures and compare
 * sizes, counts and files. The scale is set before the first Get, so the first drawing already has
 * the size for it.
 */
using System.Numerics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Resources;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using UiKit = Tumblewick.Engine.Ui.Ui;

namespace Tumblewick.Engine.Tests.Resources;

/// <summary>
/// Pictures drawn for the window they are shown in: no more texture pixels per canvas unit than the window shows
/// with a margin, drawn again when the window grows, kept on disk per size.
/// </summary>
public class SpriteShownSizeTests
{
    const string Fine = "Sprites/Test/fine", Coarse = "Sprites/Test/coarse";
    readonly Dictionary<string, int> drawn = new() { [Fine] = 0, [Coarse] = 0 };

    HeadlessHost Start()
    {
        var host = new HeadlessHost();
        // 50 × 25 units, asking for 2 and for 0.5 texture pixels a unit.
        SpriteRegistry.Register(Fine, new SpriteDefinition(50, 25, r => { drawn[Fine]++; r.FillCircle(new Vector2(25, 12), 10, Color.Red); }, 0f, 2f));
        SpriteRegistry.Register(Coarse, new SpriteDefinition(50, 25, r => { drawn[Coarse]++; r.FillRect(new Rect(0, 0, 50, 25), Color.White); }, 0f, 0.5f));
        return host;
    }

    static (int, int) SizeOf(string path)
    {
        var t = SpriteRegistry.Get(path).Texture;
        return (t.Width, t.Height);
    }

    /// <summary>
    /// The limit is the window scale times the margin, taken up to the next quarter. The rows fit a
    /// margin above 1.5 and at most 1.6: 0.4 gives 0.60 to 0.64 and so 0.75, and 50 × 25 units
    /// become 37.5 × 18.75 pixels, rounded up to 38 × 19.
    /// </summary>
    [Theory]
    [InlineData(0.625f, 1.0f, 50, 25)]     // the 450 × 900 window
    [InlineData(0.4f, 0.75f, 38, 19)]      // in quarter steps, up
    [InlineData(1.25f, 2.0f, 100, 50)]     // as large as the definition asks for
    [InlineData(2.5f, 4.0f, 100, 50)]      // never larger than it asks for
    public void A_picture_is_drawn_at_the_windows_scale_with_the_margin_and_keeps_its_size_in_units(float windowScale, float limit, int width, int height)
    {
        using var host = Start();
        SpriteRegistry.ShowAtWindowScale(windowScale);
        Assert.Equal(limit, SpriteRegistry.PixelsPerUnitLimit);
        Assert.Equal((width, height), SizeOf(Fine));
        var fine = SpriteRegistry.Get(Fine);
        Assert.Equal(new Vector2(50, 25), SpriteRegistry.NativeSize(fine));
        Assert.Equal(MathF.Min(limit, 2f), SpriteRegistry.PixelsPerUnit(fine));
        // It asks for 0.5, below each limit tested, so each row gives 25 × 12.5, rounded up to 25
        // × 13.
        Assert.Equal((25, 13), SizeOf(Coarse));
    }

    [Fact]
    public void A_window_that_grows_draws_the_held_pictures_again_and_an_image_shows_the_new_one_while_one_that_shrinks_keeps_them()
    {
        using var host = Start();
        SpriteRegistry.ShowAtWindowScale(0.625f);
        var canvas = UiKit.Canvas("Canvas").SceneObject;
        var image = UiKit.Node(canvas, "picture", 50, 25).AddComponent<Image>();
        image.SpritePath = Fine;
        SpriteRegistry.Get(Coarse);
        host.Step();
        var small = SpriteRegistry.Get(Fine);
        Assert.Equal(50, small.Texture.Width);

        SpriteRegistry.ShowAtWindowScale(1.25f);
        // Released at once, before the next step, so a Sprite held from before the change must be
        // fetched again.
        Assert.True(small.Texture.IsReleased);
        host.Step();
        Assert.Equal(100, image.Sprite!.Texture.Width);
        Assert.Equal(2, drawn[Fine]);
        Assert.Contains(host.Renderer.Commands, c => c.Kind == "Texture" && ReferenceEquals(c.Texture, image.Sprite.Texture));
        // A picture drawn at what its definition asks for is not drawn again.
        Assert.Equal(1, drawn[Coarse]);

        // Shrinking keeps the larger texture: the same object comes back and the count stays at 2.
        SpriteRegistry.ShowAtWindowScale(0.625f);
        Assert.Same(image.Sprite, SpriteRegistry.Get(Fine));
        Assert.Equal(2, drawn[Fine]);
    }

    [Fact]
    public void The_disk_cache_keeps_a_picture_per_size_and_a_start_at_either_size_reads_its_own()
    {
        string folder = Directory.CreateTempSubdirectory("pictures").FullName;
        // Each call is a start of its own on the shared folder, while drawn keeps counting across
        // them.
        byte[] StartAt(float windowScale)
        {
            using var host = Start();
            var cache = SpriteRegistry.DiskCache = new SpriteDiskCache(folder, "art 1");
            SpriteRegistry.ShowAtWindowScale(windowScale);
            var sprite = SpriteRegistry.Get(Fine);
            cache.WaitForWrites();
            return host.Renderer.PixelsOf(sprite.Texture)!;
        }
        var small = StartAt(0.625f);
        var large = StartAt(1.25f);
        Assert.Equal(2, drawn[Fine]);
        // Four bytes a pixel: 5,000 here and 20,000 for the larger one.
        Assert.Equal(50 * 25 * 4, small.Length);
        Assert.Equal(100 * 50 * 4, large.Length);
        Assert.Equal(2, Directory.GetFiles(folder).Length);

        Assert.Equal(small, StartAt(0.625f));
        Assert.Equal(large, StartAt(1.25f));
        Assert.Equal(2, drawn[Fine]);
    }
}
