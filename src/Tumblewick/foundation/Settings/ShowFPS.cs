using System.Globalization;
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;
using Tumblewick.Foundation.Screen;

namespace Tumblewick.Foundation.Settings;

/// <summary>The frame-time overlay: a smoothed frame time drawn in white at the top of the screen.</summary>
public sealed class ShowFPS : Behaviour
{
    /// <summary>The smoothed frame time in seconds.</summary>
    public float deltaTime;

    IDisposable? drawer;

    protected override void OnEnable() => drawer = Graphics.AddDrawer(Draw, order: 10000);

    protected override void OnDisable()
    {
        drawer?.Dispose();
        drawer = null;
    }

    protected override void Update() => deltaTime += (Time.UnscaledDeltaTime - deltaTime) * 0.1f;

    /// <summary>The overlay's text, e.g. "16.7 ms (60 fps)".</summary>
    public string Text => Format(deltaTime);

    public static string Format(float deltaTime) =>
        string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000f, 1f / deltaTime);

    void Draw(IRenderer r)
    {
        var view = Graphics.Viewport;
        int h = (int)view.WindowHeight * 2 / 100;
        float size = h / view.Scale;
        r.DrawText(Text, new Vector2(0f, ScreenUtils.GetScreenMarginTop()), size, Color.White);
    }
}
