using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Storage;
using Tumblewick.Foundation;
using Tumblewick.Platform.Sdk;
using Tumblewick.Sdk.Fake;

namespace Tumblewick.Desktop.Tests.Composition;

/// <summary>
/// The composition the desktop program builds, on a headless host: the program's own edition rule, seams and first
/// scene, with the fake SDK in place of the desktop one and no window. A returning player (consent given, no
/// tutorial due) unless told otherwise.
/// </summary>
public sealed class ComposedGame : IDisposable
{
    readonly IDisposable logSink;

    public ComposedGame(string[]? args = null, bool returningPlayer = true, Action<PreferencesStore>? prefs = null)
    {
        Data = Path.Combine(Path.GetTempPath(), "tumblewick-composed-" + Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(Data);
        Host = new HeadlessHost();
        Log.ToConsole = false;
        logSink = Log.AddSink(e => { lock (LogLines) LogLines.Add(e.Message); });
        if (returningPlayer)
        {
            Preferences.SetInt("GDPR_ACCEPTED", 1);
            Preferences.SetInt("NoTutorial", 1);
        }
        prefs?.Invoke(Host.Prefs);
        Options = DesktopOptions.Parse([.. args ?? [], "--data", Data], out var error) ?? throw new ArgumentException(error);
        Sdk = new FakeSdk();

        DesktopComposition.ApplyEdition(Options);
        Ondrel.Connect(Sdk);
        DesktopComposition.UseDesktopDevices(Data);
        DesktopComposition.FillSeams(Options, Host.Quit);
        Scene = DesktopComposition.LoadFirstScene(Options);
        TexturesBeforeFirstFrame = Host.Renderer.TexturesMade;
        Host.Run(0.5f);
    }

    public HeadlessHost Host { get; }
    public FakeSdk Sdk { get; }
    public DesktopOptions Options { get; }
    public FoundationScene? Scene { get; }
    public string Data { get; }
    public List<string> LogLines { get; } = new();
    /// <summary>Textures the composition made before its first frame (the program builds it where no drawing may happen).</summary>
    public int TexturesBeforeFirstFrame { get; }

    public void Dispose()
    {
        logSink.Dispose();
        Host.Dispose();
        try { Directory.Delete(Data, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
