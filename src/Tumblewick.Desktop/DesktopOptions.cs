/*
 * Turns the program's arguments into one settings record, or into a one-line error. Parse starts
 * from a record of defaults, walks the arguments from left to right and replaces the record with a
 * changed copy at each option it recognises; the first mistake ends the walk. Values are checked
 * and paths made absolute during that walk, so Program only has to tell null from a record before
 * it prints the usage or starts the run. The names in Screens are shared with StartScreens.Open,
 * which maps them to actions.
 */
using System.Globalization;

namespace Tumblewick.Desktop;

/// <summary>The desktop program's command line.</summary>
public sealed record DesktopOptions
{
    /// <summary>
    /// Kept by hand beside the switch in Parse and the Screens array, so a new option or screen
    /// name has to be added here as well. The error for a bad --open value builds its list from
    /// Screens instead.
    /// </summary>
    public const string Usage =
        """
        Usage: Tumblewick.Desktop [options]
          --frames N          quit after N frames
          --fps N             draw at most N frames a second (0: as fast as possible), for measuring
          --screenshot PATH   write a PNG of the last frame to PATH (with --frames: the frame N;
                              with --quit-at: the frame the run quits in)
          --fixed-step        every frame advances game time by exactly 1/60 s, however long it took
                              (frame N is the same moment on every machine; dates keep the real clock)
          --quit-at TEXT      quit once a log line contains TEXT (exit code 5 if it never comes)
          --linger N          with --quit-at: run N more frames after that line first
          --log-input         log every pointer press, release and move while pressed, and named keys
          --lang zh|en        show the Chinese or the English edition (default: the system language)
          --data DIR          where preferences and logs go
                              (default: $XDG_DATA_HOME/tumblewick or ~/.local/share/tumblewick)
          --atlases DIR       where the font atlases baked by the build are read from
                              (default: atlases/ beside the program)
          --scene NAME        start in another scene: home (the board, the default), title, foundation (the first scene's
                              own home screen), showcase or showcase-guangzhou (the art and UI kit)
          --open SCREEN       open a screen over the home screen at start:
                              settings, notice, goodnews, toast, banner, rate, intro,
                              real-name, policy, share,
                              shop, double (the double-income popup), city (a tap on the
                              other city's button), rebuild (the rebuild dialog),
                              tasks, achievements, collection, discover, postcard, quest,
                              turntable (the free-spin page), mystery (a mystery box opened),
                              gift (a gift balloon takes off), save-failed (the notice
                              of a save that failed), knight (the knight mini-game,
                              as its entry opens it), appwall (the list of the maker's
                              other games), goldegg (the gold egg's pick page), luckyphone (the
                              lucky-phone draw), calendar (the lucky-phone draw at its sign-in
                              calendar), automerge or extraslot (the auto-merge and extra-slot dialogs),
                              red-packet or check-in (switched off in this build: the switch on for the
                              run, the envelope's flight or the strip), older-panel (the first lucky-phone
                              panel, which nothing opens)
          --redraw MODE       changed (the default: only the parts of the window whose drawing changed are
                              drawn again), all (every frame whole), log (changed, and the share of the window
                              redrawn logged once a second) or check (changed, and the screenshot written
                              again beside it as NAME.whole.png from the same frame drawn whole)
          --debug-video       watch a rewarded video of the SDK stand-in (debug)
          --campaign-server URL
                              send campaign requests to URL instead of the local
                              campaign server started on 127.0.0.1
          --help              show this text
        """;

    /// <summary>
    /// Null when --frames is not given; Parse stores only 1 or more.
    /// </summary>
    public int? Frames { get; init; }
    /// <summary>A frame rate over the game's own 60 (0: uncapped), or null.</summary>
    public int? FrameRate { get; init; }
    /// <summary>Every frame is one sixtieth of a second of game time.</summary>
    public bool FixedStep { get; init; }
    /// <summary>Quit once a log line contains this text.</summary>
    public string? QuitAt { get; init; }
    /// <summary>Frames run after the <see cref="QuitAt"/> line before quitting.</summary>
    public int Linger { get; init; }
    /// <summary>Log the pointer and key events each frame takes in.</summary>
    public bool LogInput { get; init; }
    /// <summary>
    /// Absolute when it comes from Parse, or null when no screenshot was asked for.
    /// </summary>
    public string? ScreenshotPath { get; init; }
    /// <summary>"zh", "en", or null for the system language.</summary>
    public string? Language { get; init; }
    /// <summary>
    /// The initializer runs when Parse creates its first record; the later "with" copies carry the
    /// value over without working it out again.
    /// </summary>
    public string DataFolder { get; init; } = DefaultDataFolder();
    /// <summary>Where the build's baked font atlases are.</summary>
    public string AtlasFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "atlases");
    /// <summary>
    /// Program tests this before it starts the run, so the other options have no effect when it is
    /// set.
    /// </summary>
    public bool ShowHelp { get; init; }
    /// <summary>A scene to start in instead of the game ("title", "showcase"), or null.</summary>
    public string? Scene { get; init; }
    /// <summary>Show the title screen instead of the game's first scene.</summary>
    public bool TitleScene => Scene == "title";
    /// <summary>A screen opened over the home screen at start, or null.</summary>
    public string? OpenScreen { get; init; }

    /// <summary>
    /// The names --open accepts. They must be lower case, because Parse lowers the typed value and
    /// then looks for an exact match. A name added here without its own arm in StartScreens.Open
    /// falls through to GoalScreens there, as "tasks" and "policy" do.
    /// </summary>
    public static readonly string[] Screens =
        { "settings", "notice", "goodnews", "toast", "banner", "rate", "intro", "real-name", "policy", "share",
        "shop", "double", "city", "rebuild", "tasks", "achievements", "collection", "discover", "postcard", "quest",
        "turntable", "mystery", "gift", "save-failed", "knight", "appwall", "goldegg", "luckyphone", "calendar", "automerge", "extraslot",
        "red-packet", "check-in", "older-panel" };
    public bool DebugVideo { get; init; }
    /// <summary>How the window is drawn: "changed", "all", "log" or "check" (see the usage).</summary>
    public string Redraw { get; init; } = "changed";
    /// <summary>The campaign server named on the command line, or null for the local one.</summary>
    public string? CampaignServer { get; init; }

    /// <summary>Reads the arguments; on a mistake returns null and a one-line <paramref name="error"/>.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string error)
    {
        // The out parameter needs a value on every path; it stays empty when parsing succeeds.
        error = "";
        // An option given twice simply overwrites its property in the next copy, so the last one
        // wins: "--fps 30 --fps 90" leaves 90.
        var o = new DesktopOptions();
        // Next also moves i forward when a value stands in its own argument, so one turn of the
        // loop may use up two arguments.
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string? value = null;
            int eq = a.IndexOf('=');
            // Splits "--name=value" at the first equals sign only. For "--quit-at=a=b" eq is 9, so
            // the value is "a=b" and the name "--quit-at". The value has to be cut out before a is
            // shortened.
            if (a.StartsWith("--", StringComparison.Ordinal) && eq > 0) { value = a[(eq + 1)..]; a = a[..eq]; }

            // Gives the current option's value, from after the equals sign or else from the
            // following argument, and null at the end of the list. With "--frames 300" at
            // positions 0 and 1 it returns args[1] and leaves i at 1, so the loop goes on at 2.
            // Call it once per option, as a second call would take another argument.
            string? Next()
            {
                // An empty value, as in "--data=", is not null, so it is returned as it is and the
                // next argument is left alone; the option's own check then refuses it.
                if (value is not null) return value;
                if (i + 1 < args.Count) return args[++i];
                return null;
            }

            // Option names are matched exactly, including case; only the values of --lang,
            // --scene, --open and --redraw are lowered first.
            switch (a)
            {
                case "--help" or "-h":
                    // Parsing goes on after this, so a mistake further along still returns the
                    // error instead of the help.
                    o = o with { ShowHelp = true };
                    break;
                case "--debug-video":
                    o = o with { DebugVideo = true };
                    break;
                case "--fixed-step":
                    o = o with { FixedStep = true };
                    break;
                case "--log-input":
                    o = o with { LogInput = true };
                    break;
                case "--quit-at":
                {
                    var v = Next();
                    // Empty text is refused because every string contains it, so the first log
                    // line would count as a match.
                    if (string.IsNullOrEmpty(v)) { error = "--quit-at needs the text of a log line"; return null; }
                    o = o with { QuitAt = v };
                    break;
                }
                case "--linger":
                {
                    var v = Next();
                    // NumberStyles.None takes digits only: a sign, a space, a missing value or a
                    // number too large for an int all fail. Zero is fine here and equals the
                    // default.
                    if (!int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out int n))
                    { error = $"--linger needs a whole number of frames, not '{v}'"; return null; }
                    o = o with { Linger = n };
                    break;
                }
                case "--frames":
                {
                    var v = Next();
                    // The same digits-only reading as for --linger, with zero refused as well,
                    // since a run has to draw a frame before it can quit after it.
                    if (!int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1)
                    { error = $"--frames needs a whole number of at least 1, not '{v}'"; return null; }
                    o = o with { Frames = n };
                    break;
                }
                case "--fps":
                {
                    var v = Next();
                    // Zero passes here, unlike for --frames, because it stands for no cap; 1000 is
                    // the highest value taken. A minus sign already fails in TryParse, so only the
                    // upper end needs a test.
                    if (!int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n > 1000)
                    { error = $"--fps needs a whole number from 0 to 1000, not '{v}'"; return null; }
                    o = o with { FrameRate = n };
                    break;
                }
                case "--screenshot":
                {
                    var v = Next();
                    if (string.IsNullOrWhiteSpace(v)) { error = "--screenshot needs a file path"; return null; }
                    // Resolved against the current directory now, so a later change of directory
                    // does not move the file.
                    o = o with { ScreenshotPath = Path.GetFullPath(v) };
                    break;
                }
                case "--lang":
                {
                    var v = Next()?.ToLowerInvariant();
                    // A missing value is null, which matches neither name and ends in the same
                    // error, with nothing between the quotes.
                    if (v is not ("zh" or "en")) { error = $"--lang takes zh or en, not '{v}'"; return null; }
                    o = o with { Language = v };
                    break;
                }
                case "--scene":
                {
                    var v = Next()?.ToLowerInvariant();
                    // The lowered name is what gets stored, which lets TitleScene compare exactly:
                    // "--scene Title" counts as "title". An explicit "home" is stored as "home",
                    // not as null.
                    if (v is not ("home" or "title" or "foundation" or "showcase" or "showcase-guangzhou")) { error = $"--scene takes home, title, foundation, showcase or showcase-guangzhou, not '{v}'"; return null; }
                    o = o with { Scene = v };
                    break;
                }
                case "--open":
                {
                    var v = Next()?.ToLowerInvariant();
                    // Array.IndexOf gives -1 for a name that is not in the list.
                    if (v is null || Array.IndexOf(Screens, v) < 0)
                    { error = $"--open takes one of {string.Join(", ", Screens)}, not '{v}'"; return null; }
                    o = o with { OpenScreen = v };
                    break;
                }
                case "--redraw":
                {
                    var v = Next()?.ToLowerInvariant();
                    if (v is not ("changed" or "all" or "log" or "check")) { error = $"--redraw takes changed, all, log or check, not '{v}'"; return null; }
                    o = o with { Redraw = v };
                    break;
                }
                case "--data":
                {
                    var v = Next();
                    if (string.IsNullOrWhiteSpace(v)) { error = "--data needs a folder"; return null; }
                    o = o with { DataFolder = Path.GetFullPath(v) };
                    break;
                }
                case "--atlases":
                {
                    var v = Next();
                    if (string.IsNullOrWhiteSpace(v)) { error = "--atlases needs a folder"; return null; }
                    o = o with { AtlasFolder = Path.GetFullPath(v) };
                    break;
                }
                case "--campaign-server":
                {
                    var v = Next();
                    // TryCreate fails on null and on relative addresses, and the check on u runs
                    // only once there is a Uri to look at.
                    if (!Uri.TryCreate(v, UriKind.Absolute, out var u) || !Tumblewick.Engine.Net.Loopback.IsSecureOrLoopback(u))
                    { error = $"--campaign-server needs an https address (plain http only to 127.0.0.1 or localhost), not '{v}'"; return null; }
                    // Keeps the text as typed, not the parsed Uri.
                    o = o with { CampaignServer = v };
                    break;
                }
                default:
                    // Quotes args[i], not a, so the message shows the whole argument with any
                    // "=value" part. Next has not run on this path, so i still points at the
                    // option.
                    error = $"Unknown option '{args[i]}' (see --help)";
                    return null;
            }
        }
        // Checked after the loop so that the two options may come in either order. "--linger 0"
        // without --quit-at passes, as it asks for nothing.
        if (o.Linger > 0 && o.QuitAt is null) { error = "--linger goes with --quit-at"; return null; }
        return o;
    }

    /// <summary>$XDG_DATA_HOME/tumblewick, else ~/.local/share/tumblewick (the local application data folder on Windows).</summary>
    public static string DefaultDataFolder()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "tumblewick");
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative XDG_DATA_HOME is ignored: "/srv/data" gives /srv/data/tumblewick, while
        // "data" falls through to the folder under the home directory.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "tumblewick");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "tumblewick");
    }

    /// <summary>
    /// Worked out from DataFolder on each read, so this path and the log's follow a --data option
    /// without being set themselves.
    /// </summary>
    public string PreferencesFile => Path.Combine(DataFolder, "preferences.json");
    public string LogFile => Path.Combine(DataFolder, "tumblewick.log");
}
