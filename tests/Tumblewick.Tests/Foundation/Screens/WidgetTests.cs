/*
 * These tests drive small UI components on a canvas inside a HeadlessHost and read the result from
 * the widgets: text, size, alpha, scale or sprite. Components are set up first, and then host.Step
 * or host.Run gives them the frames they need to start and animate. The text and image configs
 * also depend on the static language choice, which is forced before LanguageManger is first used
 * in the test.
 */
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Effects;
using Tumblewick.Foundation.Localisation;

namespace Tumblewick.Tests.Foundation.Screens;

public class WidgetTests
{
    /// <summary>
    /// The text keeps the true numbers while the fill stops at 1: 12 of 10 shows "12/10" at full
    /// width. A max of 0 also gives a full bar, so no division by zero reaches the width.
    /// </summary>
    [Theory]
    [InlineData(10, 12, "12/10", 1f)]
    [InlineData(10, 5, "5/10", 0.5f)]
    [InlineData(0, 3, "3/0", 1f)]
    public void A_progress_bar_shows_the_real_count_and_a_clamped_fill(int max, int current, string text, float fill)
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas("C");
        var bar = canvas.SceneObject.AddComponent<CustomProgress>();
        bar.progressRectTransform = Ui.Panel(canvas.SceneObject, "Fill", Engine.Rendering.Color.Green, 10f, 20f).SceneObject;
        bar.progressText = Ui.Text(canvas.SceneObject, "Count", "", 30f, 200f, 40f).SceneObject;
        bar.maxLength = 400f;
        bar.SetMax(max);
        bar.SetCurrent(current);
        Assert.Equal(text, host.TextOf("Count"));
        Assert.Equal(400f * fill, bar.progressRectTransform.Rect.Width, 3);
        Assert.Equal(20f, bar.progressRectTransform.Rect.Height);
        // Both values are out of range and are ignored, not clamped. The 5/10 case proves it,
        // since a clamped 1.5 would widen its bar from 200 to 400.
        bar.SetCurrent(-1);
        bar.SetProgress(1.5f);
        Assert.Equal(text, host.TextOf("Count"));
        Assert.Equal(400f * fill, bar.progressRectTransform.Rect.Width, 3);
    }

    [Fact]
    public void A_fader_catches_input_only_while_its_alpha_moves()
    {
        using var host = new HeadlessHost();
        var o = Ui.Node(Ui.Canvas("C").SceneObject, "Welcome", 100f, 100f);
        var group = o.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        var fader = o.AddComponent<FadeInFadeOut>();
        host.Step();
        Assert.False(group.BlocksRaycasts);
        fader.FadeIn();
        // One short step lands in the middle of the fade, the only time the group should block
        // input; the full second after it is well past the end.
        host.Step(0.05f);
        Assert.True(group.BlocksRaycasts);
        Assert.InRange(group.Alpha, 0.3f, 0.5f);
        host.Run(1f);
        Assert.Equal(1f, group.Alpha);
        Assert.False(group.BlocksRaycasts);
    }

    [Fact]
    public void A_pressed_button_shrinks_only_when_interactable_and_a_late_cancel_shows_after_3_s()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas("C").SceneObject;
        var button = Ui.Button(canvas, "B", "Go", null, 200f, 80f);
        // A press scale of 1 keeps the button from shrinking by itself, so the 0.95 measured below
        // comes from ButtonScale alone.
        button.PressScale = 1f;
        var scale = button.SceneObject.AddComponent<ButtonScale>();
        host.Step();
        host.PointerDown(button.SceneObject);
        host.Run(0.2f);
        Assert.Equal(0.95f, button.SceneObject.Rect.Scale.X, 3);
        host.PointerUp();
        host.Run(0.2f);
        Assert.Equal(1f, button.SceneObject.Rect.Scale.X, 3);
        button.Interactable = false;
        // Called directly instead of through the host's pointer, so the check of Interactable has
        // to be made by ButtonScale itself.
        scale.OnPointerDown();
        host.Run(0.2f);
        Assert.Equal(1f, button.SceneObject.Rect.Scale.X, 3);

        var cancel = Ui.Button(canvas, "Cancel", "Later", null, 200f, 80f);
        // The button is already disabled and its text hidden on the next line, with no step
        // between, so the component acts as soon as it is added.
        cancel.SceneObject.AddComponent<DelayCancel>();
        Assert.False(cancel.Interactable);
        Assert.False(cancel.SceneObject.Find("Text")!.ActiveSelf);
        host.Run(3.1f);
        Assert.True(cancel.Interactable);
        Assert.True(cancel.SceneObject.Find("Text")!.ActiveSelf);
    }

    [Theory]
    [InlineData(true, false, "音效：开")]
    [InlineData(false, true, "SOUND: ON")]
    [InlineData(false, false, "Sound: On")]
    public void A_text_config_shows_its_key_in_the_edition_in_capitals_only_in_english(bool chinese, bool toUp, string shown)
    {
        using var host = new HeadlessHost();
        // Forced before the instance is touched; the discarded access below is there only to
        // create the manager with this choice in place.
        LanguageManger.ForcedChinese = chinese;
        _ = LanguageManger.Instance;
        var text = Ui.Text(Ui.Canvas("C").SceneObject, "Label", "designed", 30f, 300f, 40f);
        var config = text.SceneObject.AddComponent<TextConfig>();
        // The key and the capitals flag are set before the step, because the step is when the
        // component replaces the designed text.
        config.KeyStr = "settings_dialog_sound_on";
        config.ToUp = toUp;
        host.Step();
        Assert.Equal(shown, text.Content);
    }

    [Fact]
    public void A_text_config_with_a_missing_key_logs_and_an_image_config_with_one_sprite_logs_and_shows_none()
    {
        using var host = new HeadlessHost();
        LanguageManger.ForcedChinese = false;
        _ = LanguageManger.Instance;
        var errors = new List<string>();
        // Keeps error messages only, so the Contains checks below cannot be met by a warning or an
        // info line with the same text.
        using var sink = Log.AddSink(e => { if (e.Level == LogLevel.Error) errors.Add(e.Message); });
        var canvas = Ui.Canvas("C").SceneObject;
        var text = Ui.Text(canvas, "Label", "designed", 30f, 300f, 40f);
        text.SceneObject.AddComponent<TextConfig>().KeyStr = "no_such_key";
        var image = Ui.Panel(canvas, "Pic", Engine.Rendering.Color.White, 50f, 50f);
        image.Sprite = new Engine.Rendering.Sprite(new Engine.Rendering.Texture(1, 4, 4));
        // Only one of the config's sprites is given. The panel has a valid sprite beforehand, so
        // the null at the end shows that the component cleared it, whereas the text with a missing
        // key keeps its designed content.
        image.SceneObject.AddComponent<ImageConfig>().CNImage = image.Sprite;
        host.Step();
        Assert.Equal("designed", text.Content);
        Assert.Contains("文本初始化错误", errors);
        Assert.Contains("图片替换不能为空", errors);
        Assert.Null(image.Sprite);
    }
}
