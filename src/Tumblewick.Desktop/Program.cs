using System.Runtime.InteropServices;
using Tumblewick.Desktop;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Raylib;
using Tumblewick.Engine.Resources;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Audio;
using Tumblewick.Engine.Raylib.Audio;
using Tumblewick.Engine.Scene;
using Tumblewick.Campaign.Client;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Download;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Platform;
using Tumblewick.Platform.Compliance;

var options = DesktopOptions.Parse(args, out var error);
if (options is null)
{
    Console.Error.WriteLine(error);
    return 2;
}
if (options.ShowHelp)
{
    Console.WriteLine(DesktopOptions.Usage);
    return 0;
}
if (RaylibWindow.MissingDisplay() is string noDisplay)
{
    Console.Error.WriteLine(noDisplay);
    return 1;
}

try { Log.OpenFile(options.LogFile); }
catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"The data folder {options.DataFolder} cannot be written: {ex.Message}");
    return 1;
}

// --lang overrides the system language; the localisation manager applies the rule when it wakes.
LanguageManger.ForcedChinese = options.Language switch { "zh" => true, "en" => false, _ => null };
Log.Info($"Tumblewick starting: {(LanguageManger.ResolveChinese() ? "Chinese" : "English")} edition, data in {options.DataFolder}");

// The glyphs are rasterised on worker threads while the SDK and the campaign bootstrap start and the window opens.
var window = new RaylibWindow(Path.Combine(Assets.Root, "Fonts"), "NotoSansSC");
window.PrepareFonts();
// The sounds are synthesised on a worker thread too, well before the music starts in the first frame.
Tumblewick.Foundation.Art.GameArt.RegisterAll();
_ = AudioSystem.WarmUpInBackground();
using var sdk = PlatformBootstrap.StartSdk(options.DataFolder);
PlatformSeams.Wire();
CampaignBootstrap.PointSdkAt(CampaignBootstrap.Start(options.CampaignServer, options.DataFolder));

using var host = new GameHost(window, new GameHostOptions
{
    Window = new WindowOptions("Pellavine", 450, 900),
    PreferencesFile = options.PreferencesFile,
    Frames = options.Frames,
    FrameRate = options.FrameRate,
    ScreenshotPath = options.ScreenshotPath,
});
bool opened;
string openError;
try { opened = host.Open(out openError); }
catch (DllNotFoundException ex) { opened = false; openError = $"The graphics library could not be loaded: {ex.Message}"; }
if (!opened)
{
    Log.Error(openError);
    return 1;
}

// Ctrl+C and a polite kill end the loop the normal way, so the quit save runs.
Console.CancelKeyPress += (_, e) => { e.Cancel = true; host.RequestQuit(); };
using var onTerm = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => { c.Cancel = true; host.RequestQuit(); });

ComplianceStartup.UseDesktopServices(options.DataFolder);
ImageEncoding.Encoder = new RaylibImageEncoder((RaylibRenderer)window.Renderer);
ComplianceHooks.Quit = host.RequestQuit;
ComplianceHooks.SetCampaignToken = PromotionConst.SetToken;

// The first scene starts the game through the lifecycle objects and shows the home screen.
FileHelper.PersistentDataPath = options.DataFolder;
AudioSystem.Backend = RaylibAudioBackend.Create();
if (options.Scene is "showcase" or "showcase-guangzhou")
{
    Tumblewick.Foundation.Art.ArtShowcase.City = options.Scene == "showcase" ? "Shanghai" : "Guangzhou";
    SceneManager.Load("Showcase", _ => Tumblewick.Foundation.Art.ArtShowcase.Build());
}
else if (options.TitleScene)
{
    SceneManager.Load("Title", _ =>
    {
        var language = LanguageManger.Instance;
        var screen = SceneObject.Create("TitleScreen").AddComponent<TitleScreen>();
        screen.Lines = TitleTexts.For(LanguageManger.isChineseVersion,
            key => language.Translates.TryGetValue(key, out var row) ? (row.cn, row.en) : null);
    });
}
else
{
    // The board is the home screen; "--scene foundation" keeps the foundation's own stand-in screen.
    if (options.Scene != "foundation") Tumblewick.Game.GameStart.Wire();
    var first = FoundationScene.Load();
    PlatformBootstrap.AddToFirstScene(options.DebugVideo);
    ComplianceStartup.BuildScene();
    StartScreens.Open(first, options.OpenScreen);
    ComplianceDebug.Open(options.OpenScreen);
}

int code = host.Run();
AudioSystem.Backend.Shutdown();
if (options.ScreenshotPath is not null && !host.ScreenshotWritten) code = 3;
CampaignBootstrap.Stop();
Log.Info("Tumblewick stopped.");
Log.CloseFile();
return code;
