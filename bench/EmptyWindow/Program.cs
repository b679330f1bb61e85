using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// The empty window: 450 × 900, the game's window flags, one line of text a frame, 60 frames a second unless told.
// It logs the same lines as the game ("First frame drawn …", "Frame N drawn: …") so one script reads both.
int frames = 600;
int fps = 60;
bool msaa = false;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--frames": frames = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--fps": fps = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--msaa": msaa = true; break;
        default: Console.Error.WriteLine($"Unknown option '{args[i]}' (--frames N, --fps N, --msaa)"); return 2;
    }
}

static void Note(string message) =>
    Console.WriteLine($"{DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)} [Info] {message}");

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
var flags = ConfigFlags.ResizableWindow;
if (msaa) flags |= ConfigFlags.Msaa4xHint;
Raylib.SetConfigFlags(flags);
Raylib.InitWindow(450, 900, "Empty window");
Raylib.SetTargetFPS(fps);
long firstEnd = 0, lastEnd = 0;
double longest = 0;
int longestFrame = 0;
bool secondNoted = false;
for (int frame = 1; frame <= frames && !Raylib.WindowShouldClose(); frame++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.RayWhite);
    Raylib.DrawText("An empty window, frame " + frame.ToString(CultureInfo.InvariantCulture), 20, 20, 20, Color.DarkGray);
    Raylib.EndDrawing();
    if (frame == 1)
    {
        var ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Note($"First frame drawn {ms:F0} ms after start.");
    }
    // As the game does: the longest frame of the first second after the first, end to end.
    long now = Stopwatch.GetTimestamp();
    if (frame == 1) firstEnd = lastEnd = now;
    else if (!secondNoted)
    {
        double ms = Stopwatch.GetElapsedTime(lastEnd, now).TotalMilliseconds;
        lastEnd = now;
        if (ms > longest) { longest = ms; longestFrame = frame; }
        if (Stopwatch.GetElapsedTime(firstEnd, now).TotalSeconds >= 1)
        {
            secondNoted = true;
            Note($"First second after the first frame: {frame - 1} frames, the longest {longest.ToString("F1", CultureInfo.InvariantCulture)} ms (frame {longestFrame}).");
        }
    }
    if (frame == frames) Note($"Frame {frame} drawn: the frame limit is reached.");
}
Raylib.CloseWindow();
return 0;
