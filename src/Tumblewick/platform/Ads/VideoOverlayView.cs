using System.Globalization;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Sdk;
using Tumblewick.Platform.Sdk;

namespace Tumblewick.Platform.Ads;

/// <summary>
/// Draws the SDK's video over the game while one plays: a dimmed backdrop that takes every press, a screen with a
/// progress bar and a countdown, then a close button once the video may be closed. It watches an SDK that plays its
/// videos in the window (<see cref="IVideoScreen"/>); with any other SDK it stays hidden.
/// </summary>
public sealed class VideoOverlayView : Behaviour
{
    public const string ObjectName = "@VideoOverlay";
    public static readonly int SortingOrder = Layers.SortingOrder(UiLayer.VideoOverlay);
    /// <summary>The countdown and the close button sit in the screen's top-right corner (offsets from the canvas centre).</summary>
    public const float CornerX = 256f, CornerY = 176f;

    static readonly Color Backdrop = new(24, 18, 40, 235);
    static readonly Color ScreenColor = new(72, 58, 118);
    static readonly Color Glow = new(255, 182, 214, 90);
    static readonly Color Accent = new(255, 176, 46);

    SceneObject content = null!;
    Text countdown = null!;
    Image countdownBadge = null!;
    Image progress = null!;
    Button close = null!;
    Text kindLabel = null!;
    VideoPlayback? shown;

    /// <summary>Where the view reads the playing video; the connected SDK unless a test sets another.</summary>
    public Func<VideoPlayback?> Source { get; set; } = () => (Ondrel.getNativeCore() as IVideoScreen)?.Playing;

    public bool IsShowing => content.ActiveSelf;
    public string CountdownText => countdown.Content;
    public SceneObject CloseButton => close.SceneObject;

    /// <summary>The overlay of the running game, made on first use; it survives scene changes.</summary>
    public static VideoOverlayView Ensure()
    {
        if (SceneManager.Active.Find(ObjectName)?.GetComponent<VideoOverlayView>() is { } existing) return existing;
        var canvas = Ui.Canvas(ObjectName, SortingOrder);
        return canvas.SceneObject.AddComponent<VideoOverlayView>();
    }

    protected override void Awake()
    {
        DontDestroyOnLoad();
        Build();
        content.SetActive(false);
    }

    void Build()
    {
        content = Ui.Fill(SceneObject, "Content");
        content.AddComponent<Image>().Color = Backdrop;
        // Nothing below a playing video takes Escape; once the video may be closed, Escape closes it.
        Layers.Place(content, UiLayer.VideoOverlay, close: () => { if (close.SceneObject.ActiveSelf) CloseVideo(); }).Dims = false;

        var screen = Ui.Panel(content, "Screen", ScreenColor, 640, 360, 28).SceneObject;
        screen.Rect.Center(0, 60, 640, 360);
        Ui.Panel(screen, "GlowLeft", Glow, 260, 260, 130).SceneObject.Rect.Center(-150, 30, 260, 260);
        Ui.Panel(screen, "GlowRight", Glow, 180, 180, 90).SceneObject.Rect.Center(170, -60, 180, 180);
        kindLabel = Ui.Text(screen, "Kind", "AD", 30, 90, 48, Color.White, bold: true);
        kindLabel.SceneObject.Rect.Place(new(0f, 1f), new(24, -20), new(90, 48), new(0f, 1f));

        var bar = Ui.Panel(content, "Progress", new Color(255, 255, 255, 60), 560, 16, 8).SceneObject;
        bar.Rect.Center(0, -160, 560, 16);
        progress = Ui.Panel(bar, "Fill", Accent, 560, 16, 8);
        progress.SceneObject.Rect.Stretch();
        progress.Type = ImageType.Filled;
        progress.FillMethod = FillMethod.Horizontal;
        progress.FillAmount = 0f;

        countdownBadge = Ui.Panel(content, "Countdown", new Color(255, 255, 255, 230), 96, 96, 48);
        countdownBadge.SceneObject.Rect.Center(CornerX, CornerY, 96, 96);
        countdown = Ui.Text(countdownBadge.SceneObject, "Text", "", 52, 96, 96, ScreenColor, bold: true);

        close = Ui.Button(content, "Close", "×", CloseVideo, 96, 96, color: Accent, fontSize: 64);
        close.SceneObject.Rect.Center(CornerX, CornerY, 96, 96);
        close.SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        var video = Source();
        if (video is null)
        {
            if (content.ActiveSelf) content.SetActive(false);
            shown = null;
            return;
        }
        if (!ReferenceEquals(video, shown))
        {
            shown = video;
            kindLabel.Content = video.Kind == AdKind.Rewarded ? "AD ★" : "AD";
            content.SetActive(true);
        }
        double left = video.SecondsLeft;
        progress.FillAmount = video.DurationSeconds <= 0 ? 1f : (float)(1.0 - left / video.DurationSeconds);
        bool closable = video.Closable;
        countdownBadge.SceneObject.SetActive(!closable);
        close.SceneObject.SetActive(closable);
        string seconds = Math.Ceiling(left).ToString(CultureInfo.InvariantCulture);
        if (!closable && seconds != countdown.Content) Engine.Diagnostics.Log.Info($"Video countdown: {seconds} s left.");
        countdown.Content = seconds;
    }

    void CloseVideo()
    {
        if (shown is { } v && v.Close())
        {
            shown = null;
            content.SetActive(false);
        }
    }
}
