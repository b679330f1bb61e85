/*
 * Checks that pictures drawn by registered generators are kept in a folder and read back by later
 * hosts instead of being drawn again. Start plays one run of a program: host, registration, disk
 * cache, one request, then a wait for the files to be written. The tests call it several times on
 * one folder and compare the pixels, the warnings and the running count in drawn. xUnit makes a
 * new instance of the class for each test case, so folder and drawn are shared only by the starts
 * within one case.
 */
using System.Numerics;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Resources;

namespace Tumblewick.Engine.Tests.Resources;

/// <summary>
/// Pictures kept on disk: each "start" is a new host (a new renderer, the registry's textures and disk cache
/// dropped) that points the registry at the same folder, as the desktop program does at every start.
/// </summary>
public class SpriteDiskCacheTests
{
    const string Kept = "Sprites/Test/kept";
    readonly string folder = Directory.CreateTempSubdirectory("pictures").FullName;
    int drawn;

    (byte[] Pixels, List<string> Warnings) Start(string artVersion, bool readAhead = false, Action? beforeGet = null, bool shown = false)
    {
        // The host comes first because a new one drops the registry's textures and disk cache; it
        // must live until its renderer has given the pixels.
        using var host = new HeadlessHost();
        SpriteRegistry.Register(Kept, 30, 20, r =>
        {
            drawn++;
            r.FillRoundedRect(new Rect(2, 2, 26, 16), 4, Color.Red);
            r.FillCircle(new Vector2(15, 10), 5, Color.White);
        });
        var cache = SpriteRegistry.DiskCache = new SpriteDiskCache(folder, artVersion);
        var warnings = new List<string>();
        Sprite sprite;
        // The sink is removed before the wait below, so only warnings from reading ahead, getting
        // the picture and StartShown are collected.
        using (Log.AddSink(e => { if (e.Level != LogLevel.Info) warnings.Add(e.Message); }))
        {
            if (readAhead) cache.ReadAhead();
            beforeGet?.Invoke();
            sprite = SpriteRegistry.Get(Kept);
            if (shown) cache.StartShown();
        }
        // Without the wait a test could look at the folder, or start again, before the file is
        // there.
        cache.WaitForWrites();
        // 30 × 20 units at 2 texture pixels a unit, as no window scale has been set.
        Assert.Equal((60, 40), (sprite.Texture.Width, sprite.Texture.Height));
        return (host.Renderer.PixelsOf(sprite.Texture)!, warnings);
    }

    /// <summary>
    /// Fails on no file as well as on two, so a call also checks that a replaced picture left
    /// nothing behind; the pattern leaves out the list file.
    /// </summary>
    string KeptFile() => Assert.Single(Directory.GetFiles(folder, "*.px"));

    [Fact]
    public void A_picture_drawn_once_is_read_back_by_later_starts_as_the_same_picture_without_drawing_it()
    {
        var (made, warnings) = Start("art 1");
        Assert.Equal(1, drawn);
        Assert.Empty(warnings);
        Assert.Contains("Sprites_Test_kept", Path.GetFileName(KeptFile()));

        for (int start = 0; start < 2; start++)
        {
            var (read, again) = Start("art 1");
            Assert.Equal(made, read);
            Assert.Empty(again);
        }
        Assert.Equal(1, drawn);
    }

    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "empty", _ => [] },
        { "cut short", b => b[..(b.Length / 2)] },
        { "a pixel changed", b => { var c = (byte[])b.Clone(); c[c.Length / 2] ^= 0x40; return c; } },
        { "the art version's text changed", b => { var c = (byte[])b.Clone(); c[13] ^= 0x01; return c; } },
        { "a byte too many", b => [.. b, 0] },
        { "not a picture file", _ => "{\"not\": \"pixels\"}"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_reported_and_its_picture_drawn_again_and_kept_anew(string damage, Func<byte[], byte[]> spoil)
    {
        var (made, _) = Start("art 1");
        var file = KeptFile();
        File.WriteAllBytes(file, spoil(File.ReadAllBytes(file)));

        var (remade, warnings) = Start("art 1");
        Assert.Equal(2, drawn);
        Assert.True(made.AsSpan().SequenceEqual(remade), $"The picture drawn again after the file was {damage} differs.");
        var warning = Assert.Single(warnings);
        Assert.Contains(file, warning);
        Assert.Contains("damaged", warning);

        // The picture drawn again was kept: the next start reads it.
        var (read, none) = Start("art 1");
        Assert.Equal(2, drawn);
        Assert.Equal(made, read);
        Assert.Empty(none);
    }

    [Fact]
    public void The_pictures_a_start_showed_first_are_read_ahead_by_the_next_start_as_the_same_pictures()
    {
        var (made, _) = Start("art 1", shown: true);
        // The file is gone by the time the picture is asked for: only what was read ahead can give it.
        var (read, warnings) = Start("art 1", readAhead: true, beforeGet: () => File.Delete(KeptFile()));
        Assert.Equal(1, drawn);
        Assert.Equal(made, read);
        Assert.Empty(warnings);
    }

    [Fact]
    public void A_damaged_list_or_picture_read_ahead_costs_only_itself()
    {
        var (made, _) = Start("art 1", shown: true);
        var list = Assert.Single(Directory.GetFiles(folder, "*.list"));
        // None of the three added lines names a picture in the folder. The single warning expected
        // below is the one for the damaged picture, so such lines must be passed over without a
        // warning.
        File.AppendAllText(list, "../../etc/passwd\n\0\u00ff not a name\nmissing-1x1.px\n");
        var file = KeptFile();
        var bytes = File.ReadAllBytes(file);
        bytes[bytes.Length / 2] ^= 0x40;
        File.WriteAllBytes(file, bytes);

        var (remade, warnings) = Start("art 1", readAhead: true);
        Assert.Equal(2, drawn);
        Assert.Equal(made, remade);
        Assert.Contains("damaged", Assert.Single(warnings));
    }

    [Fact]
    public void A_picture_kept_by_another_art_version_is_drawn_again_quietly_and_replaced()
    {
        Start("art 1");
        var (_, warnings) = Start("art 2");
        Assert.Equal(2, drawn);
        Assert.Empty(warnings);
        // Called only for its check: the picture for art 2 took the place of the other instead of
        // lying beside it.
        KeptFile();

        Start("art 2");
        Assert.Equal(2, drawn);
        // Going back costs a third drawing, because the art 1 picture was replaced.
        Start("art 1");
        Assert.Equal(3, drawn);
    }

    [Fact]
    public void A_generator_replaced_by_another_draws_its_own_picture_instead_of_the_one_kept_before()
    {
        var (made, _) = Start("art 1");
        using var host = new HeadlessHost();
        int redrawn = 0;
        // Name, size and art version match the kept picture; only the generator differs, and that
        // alone must keep the old pixels from being used.
        SpriteRegistry.Register(Kept, 30, 20, r => { redrawn++; r.FillRect(new Rect(0, 0, 30, 20), Color.White); });
        SpriteRegistry.DiskCache = new SpriteDiskCache(folder, "art 1");
        var sprite = SpriteRegistry.Get(Kept);
        Assert.Equal(1, redrawn);
        Assert.NotEqual(made, host.Renderer.PixelsOf(sprite.Texture));
    }

    [Fact]
    public void Without_a_disk_cache_nothing_is_kept_and_a_placeholder_is_never_kept()
    {
        using (new HeadlessHost())
        {
            SpriteRegistry.Register(Kept, 30, 20, r => drawn++);
            SpriteRegistry.Get(Kept);
        }
        using (new HeadlessHost())
        {
            var cache = SpriteRegistry.DiskCache = new SpriteDiskCache(folder, "art 1");
            // No generator is registered under this name, so Get gives a placeholder. The wait
            // makes sure that a write, if one were started, would show in the folder.
            SpriteRegistry.Get("Sprites/Test/no generator");
            cache.WaitForWrites();
        }
        Assert.Equal(1, drawn);
        Assert.Empty(Directory.GetFiles(folder));
    }
}
