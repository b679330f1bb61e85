using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Sdk;
using Tumblewick.Sdk.Fake;
using Tumblewick.Foundation;
using Tumblewick.Platform.Sdk;

namespace Tumblewick.Tests.Platform;

/// <summary>A headless host with the fake SDK connected, the log and the bus events of the ad slots captured.</summary>
public sealed class PlatformWorld : IDisposable
{
    readonly IDisposable logSink;
    readonly List<(string Name, Action<object?, EventArgs?> Handler)> handlers = new();

    public PlatformWorld(DateTime? start = null)
    {
        Host = new HeadlessHost(start);
        Log.ToConsole = false;
        Sdk = new FakeSdk();
        Ondrel.Connect(Sdk);
        Sdk.CallMade += c =>
        {
            if (c.Method is "recordADFeaturePv" or "recordADShouldShow" or "recordADShown" or "recordADClose" or "recordADClick"
                or "showIncentive" or "showMaterialByPopup" or "requestAds")
                Trail.Add(c.Method + " " + c.Space);
            else if (c.Method == "record") Trail.Add("record " + c.Path);
        };
        logSink = Log.AddSink(e => { lock (LogLines) LogLines.Add(e.Message); });
        foreach (var id in new[] { EventDefine.ADShow, EventDefine.ADVideoComplete, EventDefine.ADClose })
        {
            Action<object?, EventArgs?> h = (_, _) => Trail.Add("event " + id);
            EventManager.Instance.AddEventListener(id, h);
            handlers.Add((id, h));
        }
    }

    public HeadlessHost Host { get; }
    public FakeSdk Sdk { get; }
    public List<string> LogLines { get; } = new();
    /// <summary>What happened, in order: bus events, callbacks the test notes, usage records.</summary>
    public List<string> Trail { get; } = new();

    public Action Note(string what) => () => Trail.Add(what);

    /// <summary>The usage and analytics calls the fake received, as "method path-or-space".</summary>
    public IEnumerable<SdkCall> Usage => Sdk.Calls.Where(c => c.Method.StartsWith("record", StringComparison.Ordinal) || c.Method == "onEvent");

    public void Step(float seconds = 1f / 60f) => Host.Step(seconds);

    public void Dispose()
    {
        foreach (var (n, h) in handlers) EventManager.Instance.RemoveEventListener(n, h);
        logSink.Dispose();
        Host.Dispose();
    }
}
