using Tumblewick.Desktop;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Raylib;
using Tumblewick.Engine.Resources;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Foundation;
using Tumblewick.Platform;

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

bool chinese = Edition.IsChinese(options.Language);
Log.Info($"Tumblewick starting: {(chinese ? "Chinese" : "English")} edition, data in {options.DataFolder}");

var window = new RaylibWindow(Path.Combine(Assets.Root, "Fonts"), "NotoSansSC");
using var host = new GameHost(window, new GameHostOptions
{
    Window = new WindowOptions("Tumblewick", 450, 900),
    PreferencesFile = options.PreferencesFile,
    Frames = options.Frames,
    ScreenshotPath = options.ScreenshotPath,
});
if (!host.Open(out var openError))
{
    Log.Error(openError);
    return 1;
}

ComplianceStartup.UseDesktopServices(options.DataFolder);
ImageEncoding.Encoder = new RaylibImageEncoder((RaylibRenderer)window.Renderer);
ComplianceHooks.Quit = host.Loop.Quit;
LanguageManger.ForcedChinese = chinese;
LanguageManger.isChineseVersion = chinese;

SceneManager.Load("Title", _ =>
{
    var screen = SceneObject.Create("TitleScreen").AddComponent<TitleScreen>();
    screen.Lines = TitleTexts.For(chinese, TranslationTable.Lookup);
    ComplianceStartup.BuildScene();
    ComplianceDebug.Open(options.Open);
});

int code = host.Run();
if (options.ScreenshotPath is not null && !host.ScreenshotWritten) code = 3;
Log.Info("Tumblewick stopped.");
Log.CloseFile();
return code;
