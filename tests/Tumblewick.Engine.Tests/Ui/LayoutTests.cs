/*
 * Checks where rectangles end up, how they reach the renderer, and how text is parsed, wrapped,
 * shrunk and drawn. Geometry tests read the rectangles directly in the canvas's 720 x 1440 space
 * with y pointing up. Drawing tests step the host and inspect the commands its renderer recorded,
 * where y points down. The two tests on changing text also measure allocations: they change the
 * text a few times to warm it up, then demand that further changes and frames allocate nothing.
 */
using UiKit = Tumblewick.Engine.Ui.Ui;
using System.Numerics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Engine.Tests.Ui;

public class LayoutTests
{
    /// <summary>
    /// The size is the anchor span times the canvas plus the size delta, and the pivot point is the
    /// anchor span taken at the pivot plus the anchored position. In the last row the width is 720
    /// + 0 and the height 0 + 120. Its pivot, the top edge, lies at 1440 - 100 = 1340, so the lower
    /// edge is at 1220.
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, anchored position, size delta → expected lower-left corner and size on the canvas
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 310f, 695f, 100f, 50f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 10f, 20f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 100f, 50f, 610f, 1370f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -40f, 20f, 20f, 680f, 1400f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, -100f, 0f, 120f, 0f, 1220f, 720f, 120f)]
    public void Anchors_pivot_and_offsets_place_the_rectangle(float amx, float amy, float aMx, float aMy, float px, float py,
        float x, float y, float sx, float sy, float ex, float ey, float ew, float eh)
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas("Canvas").SceneObject;
        var o = UiKit.Node(canvas, "n");
        var r = o.Rect;
        r.AnchorMin = new Vector2(amx, amy); r.AnchorMax = new Vector2(aMx, aMy); r.Pivot = new Vector2(px, py);
        r.AnchoredPosition = new Vector2(x, y); r.SizeDelta = new Vector2(sx, sy);
        var corners = r.GetWorldCorners();
        Assert.Equal(ex, corners[0].X, 3);
        Assert.Equal(ey, corners[0].Y, 3);
        Assert.Equal(ew, r.Size.X, 3);
        Assert.Equal(eh, r.Size.Y, 3);
    }

    [Fact]
    public void A_child_follows_its_parents_move_scale_and_rotation()
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas("Canvas").SceneObject;
        var parent = UiKit.Node(canvas, "parent", 200, 200);
        var child = UiKit.Node(parent, "child", 20, 20);
        child.Rect.AnchoredPosition = new Vector2(50, 0);
        // The parent is centred at (360, 720), so the child starts 50 to its right. Scaling by 2
        // doubles that offset to 100, and a turn of 90 degrees, counter-clockwise, points it
        // straight up, to (360, 820).
        Assert.Equal(new Vector2(410, 720), child.Rect.Position);
        parent.Rect.Scale = new Vector2(2, 2);
        Assert.Equal(new Vector2(460, 720), child.Rect.Position);
        parent.Rect.Rotation = 90f;
        // Compared with a tolerance, because the sine and cosine of a float angle leave a small
        // remainder.
        Assert.Equal(360f, child.Rect.Position.X, 3);
        Assert.Equal(820f, child.Rect.Position.Y, 3);
        // Setting the world position must undo the parent's scale and rotation. The parent's own
        // centre is the point that comes back as a local zero.
        child.Rect.Position = new Vector2(360, 720);
        Assert.Equal(Vector2.Zero, child.Rect.LocalPosition);
    }

    [Fact]
    public void Drawing_puts_y_upward_canvas_rectangles_into_the_renderers_y_downward_space()
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas("Canvas").SceneObject;
        var top = UiKit.Panel(canvas, "top", Color.Red, 100, 40);
        top.Rect.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(100, 40));
        var label = UiKit.Text(canvas, "label", "Hi", 20, 200, 40);
        label.SceneObject.Rect.Place(new Vector2(0f, 0f), Vector2.Zero, new Vector2(200, 40));
        label.Alignment = TextAnchor.UpperLeft;
        host.Step();
        var rect = host.Renderer.Commands.Single(c => c.Kind == "Rect" && c.Color == Color.Red);
        // The panel covers y 1400 to 1440 counted upward, so its top edge is 0 counted downward.
        Assert.Equal(new Rect(310, 0, 100, 40), rect.Bounds);
        var text = host.Renderer.Commands.Single(c => c.Kind == "Text");
        Assert.Equal(0f, text.Bounds.X, 3);
        // The label's box ends 40 above the bottom, which is 1440 - 40 = 1400 counted downward.
        // The range leaves a little room for where the text sits within its line.
        Assert.InRange(text.Bounds.Y, 1400f, 1404f);
    }

    [Fact]
    public void Hidden_objects_and_transparent_groups_draw_nothing()
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas("Canvas").SceneObject;
        var a = UiKit.Panel(canvas, "a", Color.Red, 10, 10);
        var b = UiKit.Panel(canvas, "b", Color.Blue, 10, 10);
        a.SceneObject.SetActive(false);
        // This one stays active, so its group's zero alpha alone must keep it from being drawn.
        b.SceneObject.AddComponent<CanvasGroup>().Alpha = 0f;
        host.Step();
        Assert.DoesNotContain(host.Renderer.Commands, c => c.Kind == "Rect");
    }

    /// <summary>
    /// A known tag vanishes from the plain text and styles its run, while an unknown one stays as
    /// written. The base size is 30, so 26 can come only from the size tag.
    /// </summary>
    [Theory]
    [InlineData("<size=26>The network is abnormal</size>", "The network is abnormal", 26f)]
    [InlineData("plain <color=#FF0000>red</color> text", "plain red text", 30f)]
    [InlineData("a <unknown> tag", "a <unknown> tag", 30f)]
    public void Rich_text_tags_style_runs_and_leave_the_plain_text(string content, string plain, float firstSize)
    {
        using var host = new HeadlessHost();
        // The box is 2000 wide so that nothing wraps and the commands split where the style
        // changes.
        var t = UiKit.Text(UiKit.Canvas("Canvas").SceneObject, "t", content, 30, 2000, 100);
        Assert.Equal(plain, t.PlainText);
        host.Step();
        var first = host.Renderer.Commands.First(c => c.Kind == "Text");
        Assert.Equal(firstSize, first.FontSize);
        if (content.Contains("color")) Assert.Contains(host.Renderer.Commands, c => c.Kind == "Text" && c.Text == "red" && c.Color == new Color(255, 0, 0));
    }

    [Theory]
    // A one-word text takes the short way; an empty tag pair after it sends the same word through the parse: both
    // lay out and draw alike, in every alignment, and changing such a text makes no garbage beyond the new string.
    [InlineData("12,345", TextAnchor.MiddleCenter, false)]
    [InlineData("+1.28K", TextAnchor.UpperLeft, true)]
    [InlineData("7", TextAnchor.LowerRight, false)]
    public void A_one_word_text_lays_out_as_the_full_layout_does_and_changes_without_garbage(string word, TextAnchor anchor, bool bold)
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas("Canvas").SceneObject;
        var quick = UiKit.Text(canvas, "quick", word, 30, 300, 80, bold: bold);
        var full = UiKit.Text(canvas, "full", word + "<b></b>", 30, 300, 80, bold: bold);
        quick.Alignment = full.Alignment = anchor;
        Assert.Equal(full.PlainText, quick.PlainText);
        Assert.Equal(full.TextSize, quick.TextSize);
        host.Step();
        var drawn = host.Renderer.Commands.Where(c => c.Kind == "Text").ToArray();
        Assert.Equal(2, drawn.Length);
        // Both labels share one place and size, so the commands may differ in nothing but the
        // text. quick was made first and is therefore drawn first.
        Assert.Equal(drawn[1] with { Text = word }, drawn[0]);

        string[] next = ["1", "22", "333", "4,444"];
        // Every string to be shown is used once before measuring, so that what is set up on first
        // use is not counted.
        foreach (var n in next) { quick.Content = n; host.Step(); }
        // The counter covers the current thread alone, so work on other threads does not disturb
        // it. The loop allocates nothing of its own, as the strings already exist.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++) { quick.Content = next[i % next.Length]; host.Step(); }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    // One word (an amount, an income) is laid out and drawn from the characters; a space, a Chinese unit or a tag sends
    // the text through the full layout as if its string had been set. Either way it shows as its string does.
    [InlineData("1,234,567", true)]
    [InlineData("+4.11K/s", true)]
    [InlineData("+4.11K/秒", false)]
    [InlineData("12 345", false)]
    [InlineData("<b>7</b>", false)]
    public void A_text_set_from_characters_lays_out_and_draws_as_its_string(string content, bool oneWord)
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas("Canvas").SceneObject;
        Text Label(string name)
        {
            // The coin counter's look: best fit on one line, outlined, with a shadow.
            var t = UiKit.Text(canvas, name, "", 60, 150, 50, bold: true);
            t.BestFit = true;
            t.Wrap = false;
            t.OutlineColor = new Color(60, 30, 10, 160);
            t.ShadowColor = new Color(0, 0, 0, 80);
            return t;
        }
        // given gets the string and copied the characters. They are otherwise alike, so the first
        // half of the text commands belongs to given and the second to copied.
        var given = Label("given");
        var copied = Label("copied");
        given.Content = content;
        var buffer = content.ToCharArray();
        copied.SetChars(buffer);
        // The text keeps a copy: the owner's buffer is its own to write again.
        Array.Fill(buffer, '9');
        host.Step();
        Assert.Equal(given.PlainText, copied.PlainText);
        Assert.Equal(given.TextSize, copied.TextSize);
        Assert.Equal(given.DrawnSize, copied.DrawnSize);
        // Each case has to shrink from 60. Nine narrow characters would be 270 wide in a box of
        // 150, and even the lone 7 needs a line of 60 x 1.15 = 69 in a height of 50.
        Assert.True(copied.DrawnSize < 60f, "best fit shrank the text");
        var drawn = host.Renderer.Commands.Where(c => c.Kind == "Text").ToArray();
        int half = drawn.Length / 2;
        // The outline and the shadow are drawn as further text commands, so one label yields many.
        // A low count would mean that the effects were missing from the comparison.
        Assert.True(half >= 10, $"{drawn.Length} texts drawn");
        Assert.Equal(drawn[..half], drawn[half..]);
        Assert.Equal(drawn[..half].Select(c => c.Text), drawn[half..].Select(c => c.Text));
        Assert.Equal(content, copied.Content);
        // The promise of no garbage covers the one-word path, so texts that go through the full
        // layout stop here.
        if (!oneWord) return;

        // Counting on from a kept buffer makes no garbage, the same characters again no new layout.
        string[] next = ["22", "333", "1,000", "4,444"];
        foreach (var n in next) { copied.SetChars(n); host.Step(); }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            // The buffer is as long as the case's content, at least 8 characters, so the longest
            // entry of 5 fits. The slice passed on keeps older characters behind it out of the
            // text.
            next[i % next.Length].CopyTo(buffer);
            copied.SetChars(buffer.AsSpan(0, next[i % next.Length].Length));
            host.Step();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The loop ends at i = 19, and 19 % 4 = 3 picks the last entry. The last text command is
        // copied's, as it was made second.
        Assert.Equal("4,444", host.Renderer.Commands.Last(c => c.Kind == "Text").Text);
    }

    [Fact]
    public void Long_text_wraps_at_spaces_and_Chinese_anywhere_and_best_fit_shrinks_it()
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas("Canvas").SceneObject;
        // The headless renderer measures half the size per narrow character and the whole size per Chinese one.
        var words = UiKit.Text(canvas, "w", "aaaa bbbb cccc", 20, 100, 200);
        // A line is 1.15 times the font size. At 10 per character "aaaa bbbb" takes 90 of the 100,
        // and the third word would make it 140, so there are two lines.
        Assert.Equal(2, words.TextSize.Y / (20 * 1.15f), 2);
        var chinese = UiKit.Text(canvas, "c", "网络连接异常请检查", 20, 100, 200);
        // Nine characters of 20 each fit five to a line, which gives lines of five and four.
        Assert.Equal(2, chinese.TextSize.Y / (20 * 1.15f), 2);
        var fit = UiKit.Text(canvas, "f", "aaaaaaaaaaaaaaaaaaaa", 40, 100, 30);
        fit.Wrap = false;
        fit.BestFit = true;
        // Twenty characters at half the size take 10 times the size, so a width of 100 allows a
        // size of 10 at most.
        Assert.True(fit.DrawnSize <= 10.01f);
    }
}
