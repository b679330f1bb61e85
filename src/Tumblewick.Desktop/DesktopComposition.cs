using System.Runtime.InteropServices;
using Tumblewick.Campaign.Client;
using Tumblewick.Engine.Audio;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Net;
using Tumblewick.Engine.Raylib;
using Tumblewick.Engine.Raylib.Audio;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Resources;
using Tumblewick.Engine.Scene;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Art;
using Tumblewick.Foundation.Download;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Foundation.Seams;
using Tumblewick.Game;
using Tumblewick.Game.Buffs;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Economy;
using Tumblewick.Platform.Ads;
using Tumblewick.Game.Goals;
using Tumblewick.Minigames.Rewards;
using Tumblewick.Minigames.Turntable;
using Tumblewick.Platform;
using Tumblewick.Platform.Compliance;
using Tumblewick.Platform.Device;
using Tumblewick.Platform.Sdk;
using Tumblewick.Sdk.Desktop;

namespace Tumblewick.Desktop;

/// <summary>
/// The one place the desktop program is put together, in this order: the edition, the backends (window, fonts,
/// art, sound) and the campaign server's start; then, on a worker while the window opens: the host with the
/// preferences file, the SDK and the device services, every seam of every subsystem, and the first scene. Nothing
/// else fills a seam.
/// The composition test runs <see cref="ApplyEdition"/>, <see cref="FillSeams"/> and <see cref="LoadFirstScene"/>
/// on a headless host with the fake SDK: the same composition without a window.
/// </summary>
public static class DesktopComposition
{
    /// <summary>Runs the program the flags describe; returns its exit code.</summary>
    public static int Run(DesktopOptions options)
    {
        if (RaylibWindow.MissingDisplay() is string noDisplay)
        {
            Console.Error.WriteLine(noDisplay);
            return 1;
        }
        // Before the start-up's workers and the driver's threads: two C heaps for all of them, not one each.
        NativeHeap.ShareArenas(2);
        // The log's first line would load the culture's data and the console on the way to the window.
        _ = Task.Run(Log.Prepare);
        try { Log.OpenFile(options.LogFile); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The data folder {options.DataFolder} cannot be written: {ex.Message}");
            return 1;
        }
        // A game without its tables would empty every slot it cannot look up: stop before any save is read or written.
        if (Tumblewick.Foundation.Data.StaticDataManager.LoadFailure() is string tablesBroken)
        {
            Log.Error(tablesBroken);
            Log.CloseFile();
            return 4;
        }

        // 1. The edition.
        ApplyEdition(options);
        Log.Info($"Tumblewick starting: {(LanguageManger.ResolveChinese() ? "Chinese" : "English")} edition, data in {options.DataFolder}");

        // 2. The backends. The font atlases are read as the build baked them (or from their cache, or rasterised), the art's drawings registered and
        // the sounds synthesised on worker threads while the SDK and the campaign server start and the window opens.
        // The sounds' warm-up makes the clips registered when it begins, so it begins once the art has registered them.
        var window = new RaylibWindow(Path.Combine(Assets.Root, "Fonts"), "NotoSansSC", Path.Combine(options.DataFolder, "cache", "fonts"),
            redrawChanged: options.Redraw != "all", bakedFontFolder: options.AtlasFolder);
        if (window.Damage is { } damage) damage.LogShare = options.Redraw == "log";
        window.ScreenshotWholeToo = options.Redraw == "check";
        window.PrepareFonts();
        // The sound device is looked for beside the window (without one, the sound library's search takes a while);
        // the sounds' warm-up waits for the answer, as without a device the clips keep only their lengths.
        var audio = Task.Run(RaylibAudioBackend.Create);
        var art = Task.Run(() =>
        {
            GameArt.RegisterAll();
            _ = AudioSystem.WarmUpInBackground(audio);
            var pictures = new SpriteDiskCache(Path.Combine(options.DataFolder, "cache", "pictures"), ArtVersion());
            // The pictures the last start showed first are read while the window opens, not in the first frame.
            _ = Task.Run(pictures.ReadAhead);
            return pictures;
        });
        _ = Task.Run(WarmFirstUses);
        // The campaign server's start (its port found, its host begun) runs beside the SDK's and the window's; the
        // SDK is pointed at it before the seams are filled.
        var campaign = Task.Run(() => CampaignBootstrap.Start(options.CampaignServer, options.DataFolder));
        // The SDK stand-in reads its files beside them; the game is connected to it on the worker that builds the game.
        var sdkStart = Task.Run(() => new DesktopSdk(new DesktopSdkOptions(options.DataFolder)));

        DesktopSdk? sdk = null;
        try
        {
            // 3. The host and its preferences file; 4. the window opens on this thread while a worker makes the
            // host and starts the game: the SDK stand-in and the device services, the pictures' cache, the campaign
            // server's address, 5. every seam, 6. the first scene, and the sound device. The game keeps to one
            // thread: the worker is the only one running game code until the window is open and the two are joined,
            // and the frames run here from then on (see GameHost.Open). Nothing the worker runs may call the
            // graphics library: textures, pictures and text pictures are made at their first draw, here.
            var hostOptions = new GameHostOptions
            {
                Window = new WindowOptions("Pellavine", 450, 900),
                PreferencesFile = options.PreferencesFile,
                Frames = options.Frames,
                FrameRate = options.FrameRate,
                ScreenshotPath = options.ScreenshotPath,
                FixedStep = options.FixedStep,
                QuitAtLine = options.QuitAt,
                QuitLingerFrames = options.Linger,
                LogInput = options.LogInput,
            };
            GameHost host;
            bool opened;
            string openError;
            try
            {
                host = GameHost.Open(window, hostOptions, h =>
                {
                    sdk = ConnectSdk(sdkStart.GetAwaiter().GetResult(), options.DataFolder);
                    SpriteRegistry.DiskCache = art.GetAwaiter().GetResult();
                    CampaignBootstrap.PointSdkAt(campaign.GetAwaiter().GetResult());
                    FillSeams(options, h.RequestQuit);
                    LoadFirstScene(options);
                    // Nothing sounds while the scene is built; its first sounds come from its starts, in the first
                    // frame, by then on the device (looking for one can take longer than the build).
                    AudioSystem.Backend = audio.GetAwaiter().GetResult();
                }, out opened, out openError);
            }
            catch (DllNotFoundException ex)
            {
                Log.Error($"The graphics library could not be loaded: {ex.Message}");
                campaign.Wait();
                CampaignBootstrap.Stop();
                return 1;
            }
            using var hostScope = host;
            if (!opened)
            {
                Log.Error(openError);
                AudioSystem.Backend.Shutdown();
                campaign.Wait();
                CampaignBootstrap.Stop();
                return 1;
            }
            // Ctrl+C and a polite kill end the loop the normal way, so the quit save runs.
            Console.CancelKeyPress += (_, e) => { e.Cancel = true; host.RequestQuit(); };
            using var onTerm = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => { c.Cancel = true; host.RequestQuit(); });
            ImageEncoding.Encoder = new RaylibImageEncoder(window.NativeRenderer);
            host.FirstFrameDrawn += () => SpriteRegistry.DiskCache?.StartShown();

            int code = host.Run();
            // The pictures drawn in this run reach the disk before the process ends, so the next start reads them.
            SpriteRegistry.DiskCache?.WaitForWrites();
            AudioSystem.Backend.Shutdown();
            if (options.ScreenshotPath is not null && !host.ScreenshotWritten) code = 3;
            CampaignBootstrap.Stop();
            Log.Info("Tumblewick stopped.");
            Log.CloseFile();
            return code;
        }
        finally { (sdk ?? (sdkStart.IsCompletedSuccessfully ? sdkStart.Result : null))?.Dispose(); }
    }

    /// <summary>Connects the SDK stand-in and the desktop device services, their files in <paramref name="dataFolder"/>.</summary>
    static DesktopSdk ConnectSdk(DesktopSdk sdk, string dataFolder)
    {
        Ondrel.Connect(sdk);
        Ondrel.LogUtil.SetFilePath(dataFolder);
        Log.Info($"SDK stand-in: domain {sdk.Settings.ServerDomain}, channel {sdk.Settings.ChannelCode}, version {sdk.Settings.VersionName}");
        UseDesktopDevices(dataFolder);
        return sdk;
    }

    /// <summary>
    /// Names the code and the fonts the pictures are drawn with: the builds of the game, the engine and its backend,
    /// and the font files' sizes and times. A picture kept on disk by any other version is drawn again.
    /// </summary>
    public static string ArtVersion()
    {
        var parts = new List<string>();
        foreach (var type in new[] { typeof(GameArt), typeof(SpriteRegistry), typeof(RaylibRenderer), typeof(DesktopComposition) })
            parts.Add(type.Assembly.ManifestModule.ModuleVersionId.ToString("N"));
        var fonts = new DirectoryInfo(Path.Combine(Assets.Root, "Fonts"));
        if (fonts.Exists)
            foreach (var f in fonts.EnumerateFiles().OrderBy(f => f.Name, StringComparer.Ordinal))
                parts.Add($"{f.Name}:{f.Length}:{f.LastWriteTimeUtc.Ticks}");
        return string.Join(";", parts);
    }

    /// <summary>
    /// Runs, on a worker while the window opens, the first uses of library code that the first frame's starts would
    /// otherwise pay for on the main thread: the first stored date read, and the HTTP stack and answer reader of the
    /// campaign context, the first request. Nothing is sent and no game state is touched.
    /// </summary>
    static void WarmFirstUses()
    {
        try
        {
            _ = DateCodec.ParseDateTime(DateCodec.FormatDateTime(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local)));
            PromotionRequest.WarmUp();
        }
        catch (Exception ex) { Log.Warning("Start-up warm-up: " + ex.Message); }
    }

    /// <summary>--lang overrides the system language; the localisation manager applies the rule when it wakes.</summary>
    public static void ApplyEdition(DesktopOptions options) =>
        LanguageManger.ForcedChinese = options.Language switch { "zh" => true, "en" => false, _ => null };

    /// <summary>The desktop stand-ins of the device services, keeping their files under <paramref name="dataFolder"/>.</summary>
    public static void UseDesktopDevices(string dataFolder)
    {
        Action<string> log = line => Log.Info(line);
        PlatformSeams.DataFolder = dataFolder;
        PlatformSeams.AntiAddiction = new DesktopAntiAddictionSdk();
        PlatformSeams.Widget = new DesktopAppWidgetSdk(Path.Combine(dataFolder, "widget.json"));
        PlatformSeams.Permissions = new DesktopPermissionSdk();
        // The app wall's made-up games are served by the campaign server the SDK names.
        PlatformSeams.AppWallData = new DesktopAppWallSdk(Path.Combine(dataFolder, "appwall.json"), () => Ondrel.Utility.GetDomain());
        PlatformSeams.Packages = new DesktopPackageManager(Path.Combine(dataFolder, "installed-packages.json"), log);
        PlatformSeams.Notifications = new DesktopNotificationSdk(log);
        PlatformSeams.ShareSheet = new DesktopShareSheet(Path.Combine(dataFolder, "share"), log);
        PlatformSeams.Browser = new DesktopSystemBrowser(log);
    }

    /// <summary>
    /// Fills the seams of every subsystem, earliest first. With <c>--scene foundation</c> the core game stays
    /// out and the foundation shows its own stand-in home screen.
    /// </summary>
    public static void FillSeams(DesktopOptions options, Action quit)
    {
        bool withGame = options.Scene != "foundation";

        // The foundation reaches the platform...
        FileHelper.PersistentDataPath = options.DataFolder;
        FoundationSeams.ABSwitches = new FoundationBridges.Switches();
        FoundationSeams.Sdk = new FoundationBridges.SdkUtility();
        FoundationSeams.Usage = new FoundationBridges.Usage();
        FoundationSeams.NativeAds = new FoundationBridges.NativeAds();
        FoundationSeams.Store = new FoundationBridges.Store();
        FoundationSeams.Compliance = new ComplianceServices();
        FoundationSeams.Widget = new AppWidgetFeed();
        FoundationSeams.PrivacyPolicyUrl = StringConst.URL_Privacy_Policy;
        FoundationSeams.UserAgreementUrl = StringConst.URL_User_Agreement;
        // ...and the core game, whose board is the home screen.
        if (withGame)
        {
            FoundationSeams.Game = new CoreGameSeam();
            FoundationSeams.HomeBuilder = Game.Board.HomeScreen.BuildForFoundation;
        }

        // The platform reaches the program and the campaign client; its reachability follows the engine's,
        // so that the game asks one question about the network.
        PlatformSeams.Quit = quit;
        PlatformSeams.SetCampaignToken = PromotionConst.SetToken;
        PlatformSeams.NetworkProbe = () => InternetReachability.IsReachable;
        if (!withGame) return;

        // The core game reaches the foundation's dialogs and sounds, the network, the ad SDK, its goals and tutorial.
        GameSeams.Feedback = new FoundationFeedback();
        GameSeams.IsNetworkReachable = () => Reachability.Current != NetworkReachability.NotReachable;
        GameSeams.ShowFullScreenVideo = RewardedVideo.ShowFullScreen;
        GameSeams.HasTripleVideo = QuestUI.SdkHasTripleVideo;
        // The platform's share card, widget and TV ad read the real city and grant the real timed buffs.
        PlatformSeams.City = new CurrentCityInfo();
        PlatformSeams.Buffs = new TimedBoxBuffs();
        PlatformSeams.WatchVideoForAward = award => RewardedVideo.Request(TvAd.AdName, award, () => { });
        FoundationSeams.LevelText = LevelProgress.GetHanLevelText;
        var goals = new GoalHooks();
        GameSeams.Tutorial = goals;
        GameSeams.Progress = goals;
        GameSeams.PostcardCollectionFull = () => CollectionManager.Instance.IsPostcardFull();
        // The core game reaches the campaign: key actions and the rebuild report.
        GameSeams.SendKeyAction = PromotionKeyAction.SendAction;
        GameSeams.ReportRebuild = city => PromotionResetReport.Send(city);

        // The mini-games: the upgrade dialog answers auto-merge.
        GameSeams.MysteryDialog = MysteryDialogSeam.Instance;

        // The home screen's feature views attach to the board's home screen when it is built.
        CitiesView.Install();
        GoalScreens.Install();

        // The campaign's features whose switches are off in this build: the red envelope; the lottery bridge with
        // its library's stand-in, which the phone entry and the gold egg open under the egg variant G22.
        Campaign.RedPacket.RedPacketInstall.Wire();
        Campaign.Lottery.LotteryInstall.Wire();

        // The mini-games: the box upgrade dialog and the gift balloons, the turntable, the knight game.
        Minigames.Rewards.RewardsStart.Wire();
        Minigames.Turntable.TurntableStart.Wire();
        Minigames.Knight.KnightInstall.Install();

        // The app wall on the home screen; the coin and city managers take its install rewards.
        Campaign.AppWall.AppWallSetup.Wire();

        // The gold egg: the board's and the start-up's egg seams, the campaign's phone entry, the egg's views.
        Minigames.GoldEgg.GoldEggStart.Install();

        // The campaign's lucky-phone panel with its dialogs, in every home screen.
        Campaign.LuckyPhone.LuckyPhoneStart.Wire();
    }

    /// <summary>Loads the scene the flags name: the game's first scene (the default), the title screen or the showcase.</summary>
    public static FoundationScene? LoadFirstScene(DesktopOptions options)
    {
        if (options.Scene is "showcase" or "showcase-guangzhou")
        {
            ArtShowcase.City = options.Scene == "showcase" ? "Shanghai" : "Guangzhou";
            SceneManager.Load("Showcase", _ => ArtShowcase.Build());
            return null;
        }
        if (options.TitleScene)
        {
            SceneManager.Load("Title", _ =>
            {
                var language = LanguageManger.Instance;
                var screen = SceneObject.Create("TitleScreen").AddComponent<TitleScreen>();
                screen.Lines = TitleTexts.For(LanguageManger.isChineseVersion,
                    key => language.Translates.TryGetValue(key, out var row) ? (row.cn, row.en) : null);
            });
            return null;
        }

        // The first scene starts the game through the lifecycle objects and shows the home screen.
        var first = FoundationScene.Load();
        PlatformBootstrap.AddToFirstScene(options.DebugVideo);
        ComplianceStartup.BuildScene();
        StartScreens.Open(first, options.OpenScreen);
        ComplianceDebug.Open(options.OpenScreen);
        return first;
    }
}
