using Tumblewick.Engine.Input;
using Tumblewick.Engine.Rendering;

namespace Tumblewick.Engine.Hosting;

/// <summary>
/// A native window as <see cref="GameHost"/> drives it: opened once, then one BeginFrame/EndFrame pair a frame
/// (EndFrame presents, waits for the target frame rate and takes in new input), closed once.
/// </summary>
public interface IWindowBackend : IDisposable
{
    /// <summary>Opens the window; false with a one-line <paramref name="error"/> when it cannot (no display, no GL).</summary>
    bool Open(WindowOptions options, out string error);
    bool IsOpen { get; }
    /// <summary>The player asked to close the window (its close button).</summary>
    bool ShouldClose { get; }
    bool IsMinimised { get; }
    bool IsFocused { get; }
    /// <summary>The drawable size in pixels.</summary>
    int Width { get; }
    int Height { get; }
    /// <summary>Seconds the previous frame took, waiting included.</summary>
    float FrameTime { get; }
    void SetTargetFrameRate(int framesPerSecond);

    IRenderer Renderer { get; }
    IInput Input { get; }

    /// <summary>Starts drawing a frame; the renderer then draws in canvas units through <paramref name="viewport"/>.</summary>
    void BeginFrame(CanvasViewport viewport);
    /// <summary>
    /// Shows the frame, then waits for the next one to be due; <paramref name="beforeWait"/> runs after the frame is
    /// shown and before the wait, so work done there comes out of the wait rather than out of the next frame.
    /// </summary>
    void EndFrame(Action? beforeWait = null);
    /// <summary>Takes in window events and waits about <paramref name="seconds"/> without drawing (a minimised window).</summary>
    void Idle(float seconds);
    /// <summary>Writes what the current frame has drawn so far as a PNG; call before <see cref="EndFrame"/>.</summary>
    bool SaveScreenshot(string path);
    void Close();
}
