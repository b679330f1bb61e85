using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Input;
using Tumblewick.Engine.Rendering;

namespace Tumblewick.Desktop.Tests;

/// <summary>A window without a display, for driving <see cref="GameHost"/> frame by frame.</summary>
public sealed class FakeWindow : IWindowBackend
{
    public bool OpenFails { get; set; }
    public bool IsOpen { get; private set; }
    public bool ShouldClose { get; set; }
    public bool IsMinimised { get; set; }
    public bool IsFocused { get; set; } = true;
    public int Width { get; set; } = 450;
    public int Height { get; set; } = 900;
    public float FrameTime { get; set; } = 1f / 60f;
    public int TargetFrameRate { get; private set; }
    public RecordingRenderer Recorder { get; } = new();
    public ScriptedInput Scripted { get; } = new();
    public IRenderer Renderer => Recorder;
    public IInput Input => Scripted;
    public List<string> Calls { get; } = new();
    /// <summary>Runs at the start of each BeginFrame, for a test to change the window between frames.</summary>
    public Action<int>? BeforeFrame { get; set; }
    int frames;

    public bool Open(WindowOptions options, out string error)
    {
        error = OpenFails ? "no display here" : "";
        IsOpen = !OpenFails;
        return IsOpen;
    }

    public void SetTargetFrameRate(int fps) => TargetFrameRate = fps;
    public void BeginFrame(CanvasViewport viewport) { Calls.Add($"begin {viewport.WindowWidth}x{viewport.WindowHeight}"); }
    public void EndFrame(Action? beforeWait = null)
    {
        Calls.Add("end");
        frames++;
        if (beforeWait is not null) { WorkedBeforeWait.Add(frames); beforeWait(); }
        BeforeFrame?.Invoke(frames);
    }

    /// <summary>The frames whose end ran work between showing the frame and waiting for the next.</summary>
    public List<int> WorkedBeforeWait { get; } = new();
    public void Idle(float seconds) => Calls.Add("idle");
    public bool SaveScreenshot(string path) { Calls.Add("screenshot " + Path.GetFileName(path)); return true; }
    public void Close() { Calls.Add("close"); IsOpen = false; }
    public void Dispose() { if (IsOpen) Close(); }
}
