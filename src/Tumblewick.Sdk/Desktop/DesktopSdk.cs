/*
 * Serves the SDK interfaces from one object, handing ads to the ad manager and usage and analytics
 * to the usage manager, while it answers utility and A/B questions itself. The constructor settles
 * everything read from the data folder first, then builds the writer and the managers that depend
 * on it. Answers are taken from the current settings at call time, so replacing those takes effect
 * on the next call. Unreadable JSON or a failed token write is logged and replaced by defaults or
 * a fresh token. Dispose ends the writer and the notifier.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text.Json;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Storage;

namespace Tumblewick.Sdk.Desktop;

/// <summary>
/// The SDK on the desktop. Settings (server domain, channel, version, token, application id, build settings) come from
/// "sdk-settings.json" in the data folder, with <see cref="SdkSettings"/>' defaults; the token is made once and kept
/// when none is set. A/B parameters come from a JSON object of texts; usage and analytics calls are appended as JSON lines
/// to "usage.jsonl" by a background writer; videos play inside the game window (<see cref="Playing"/>).
/// </summary>
public sealed class DesktopSdk : ISdk, ISdkUtils, IAbTestManager, IVideoScreen, IDisposable
{
    readonly DesktopSdkOptions options;
    readonly SdkNotifier notifier = new();
    readonly JsonLinesWriter writer;
    readonly DesktopUsageManager usageManager;
    readonly DesktopAdManager adManager;
    readonly Dictionary<string, string> abParams;
    /// <summary>
    /// Swapped as a whole and never edited in place, so a reader on another thread sees either the
    /// old settings or the new ones; volatile makes the swap visible to it.
    /// </summary>
    volatile SdkSettings settings;

    public DesktopSdk(DesktopSdkOptions options)
    {
        this.options = options;
        // Comes first because the token file and the usage file are written later.
        PrivateFiles.CreateFolder(options.DataFolder);
        // Settings passed in the options win outright, and the file is then not read at all.
        var s = options.Settings ?? LoadSettings(options.SettingsFile);
        // A token given in the settings wins over the token file, which is then neither read nor
        // created.
        if (string.IsNullOrEmpty(s.Token)) s = s with { Token = LoadOrMakeToken(options.TokenFile) };
        settings = s;
        abParams = LoadAbParams(options.AbFile);
        var clock = options.Seconds ?? StopwatchSeconds();
        writer = new JsonLinesWriter(options.UsageFile, s.UsageFileLimitBytes);
        usageManager = new DesktopUsageManager(writer);
        // Passes a function that reads the field, not the local s, so cache and video lengths
        // follow settings replaced later.
        adManager = new DesktopAdManager(() => this.settings, clock, notifier);
    }

    /// <summary>What the SDK answers; replaceable while running (the program points the server domain at its server).</summary>
    public SdkSettings Settings
    {
        get => settings;
        set => settings = value;
    }

    public VideoPlayback? Playing => adManager.Playing;

    public JsonLinesWriter UsageWriter => writer;

    static Func<double> StopwatchSeconds()
    {
        // Counts from construction and is unaffected by changes to the system clock, so ad delays
        // cannot jump.
        var sw = Stopwatch.StartNew();
        return () => sw.Elapsed.TotalSeconds;
    }

    static readonly JsonSerializerOptions SettingsJson = new() { PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip };

    static SdkSettings LoadSettings(string file)
    {
        if (!File.Exists(file)) return new SdkSettings();
        try
        {
            var s = JsonSerializer.Deserialize<SdkSettings>(File.ReadAllText(file), SettingsJson) ?? new SdkSettings();
            // Starts from the default metadata and lays the file's entries over it, because
            // deserializing replaces the whole dictionary: a file naming one key changes that key
            // and keeps the other defaults.
            var meta = new Dictionary<string, string>(SdkSettings.DefaultMetaData, StringComparer.Ordinal);
            foreach (var (k, v) in s.MetaData) meta[k] = v;
            return s with { MetaData = meta };
        }
        catch (Exception ex) when (ex is JsonException or IOException or NotSupportedException)
        {
            Log.Warning($"SDK settings file {file} could not be read ({ex.Message}); using the defaults.");
            return new SdkSettings();
        }
    }

    static string LoadOrMakeToken(string file)
    {
        try
        {
            if (File.Exists(file))
            {
                // A token file written before it was kept private is made private now.
                PrivateFiles.Restrict(file);
                string t = File.ReadAllText(file).Trim();
                // A blank file counts as no token and is overwritten below; trimming drops a line
                // end left by an editor.
                if (t.Length > 0) return t;
            }
            string token = NewToken();
            PrivateFiles.WriteAllTextAtomically(file, token);
            return token;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The SDK token file could not be used: " + ex.Message);
            // This token was not stored, so it lasts for this run only.
            return NewToken();
        }
    }

    /// <summary>
    /// 16 bytes of the system's secure random generator, as hex. On Linux they are read from the kernel's generator
    /// itself: the runtime's generator would load the OpenSSL library (megabytes) for them.
    /// </summary>
    static string NewToken()
    {
        // 16 bytes become 32 lowercase hex characters.
        Span<byte> bytes = stackalloc byte[16];
        if (OperatingSystem.IsLinux())
        {
            try
            {
                // A buffer size of 0 turns off the stream's own buffering, so no more than the 16
                // bytes needed are read.
                using var random = new FileStream("/dev/urandom", FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
                random.ReadExactly(bytes);
                return Convert.ToHexStringLower(bytes);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
        }
        // Reached on other systems, and on Linux when the device cannot be opened or read in full.
        FillFromRuntime(bytes);
        return Convert.ToHexStringLower(bytes);
    }

    /// <summary>
    /// Kept out of line so that NewToken itself does not refer to the runtime's generator, which is
    /// then touched only when this fallback runs.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static void FillFromRuntime(Span<byte> bytes) => RandomNumberGenerator.Fill(bytes);

    static Dictionary<string, string> LoadAbParams(string file)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!File.Exists(file)) return map;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            // Strings are stored unquoted and other values as their raw JSON text, so both "true"
            // and true can be read as a bool; a repeated name keeps its last value. A root that is
            // not an object throws and is handled below.
            foreach (var p in doc.RootElement.EnumerateObject())
                map[p.Name] = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : p.Value.GetRawText();
        }
        catch (Exception ex) when (ex is JsonException or IOException or InvalidOperationException)
        {
            Log.Warning($"A/B parameters file {file} could not be read ({ex.Message}); the defaults apply.");
            // Discards entries copied before the failure, so the file applies completely or not at
            // all.
            map.Clear();
        }
        return map;
    }

    /// <summary>Waits until every usage line written so far is in the file.</summary>
    public bool FlushUsage(TimeSpan timeout) => writer.Flush(timeout);

    public void Dispose()
    {
        // The usage and ad managers hold these two objects, so stop using the SDK before disposing
        // it.
        writer.Dispose();
        notifier.Dispose();
    }

    // ---- ISdk ----
    public IUsageManager usage() => usageManager;
    public IAbTestManager toblarn() => this;
    public IAdManager brisal() => adManager;
    public ISdkUtils utils() => this;
    public IAnalyticsSdk analytics() => usageManager;

    // ---- IAbTestManager ----
    public bool belongsToExperiment(string experimentName) => false;
    public string getExperimentMark() => "";
    /// <summary>
    /// Falls back to the default both for a missing parameter and for text that is not true or
    /// false: "1" gives the default.
    /// </summary>
    public bool getParamBoolValue(string paramName, bool defaultValue) =>
        abParams.TryGetValue(paramName, out var v) && bool.TryParse(v, out var b) ? b : defaultValue;
    public string getParamStringValue(string paramName, string defaultValue) => abParams.GetValueOrDefault(paramName, defaultValue);
    public void triggerDiversion(string diversion) => usageManager.Other("triggerDiversion", 0, null, diversion);

    // ---- ISdkUtils ----
    public string GetToken() => settings.Token;
    public string GetDomain() => settings.ServerDomain;
    public string GetChannelCode() => settings.ChannelCode;
    public void emailFeedBack(string address, string subject) => Log.Info("Desktop SDK: feedback mail to the support address, subject " + subject);
    public bool isAppInstalled(string packageName) => false;
    public void openApp(string packageName) => Log.Info("Desktop SDK: cannot open " + packageName);
    public void installApk(string apkFullPath) => Log.Info("Desktop SDK: cannot install packages");
    public string getVersionName() => settings.VersionName;
    public bool isDebug() => settings.DebugBuild;
    /// <summary>
    /// Packs the three values into one text: type 2, id 5 and placement "p" are recorded as
    /// "2/5/p".
    /// </summary>
    public void SSPSend(int adSpace, int sendType, int sspId, string placementId) =>
        usageManager.Other("SSPSend", adSpace, null, $"{sendType}/{sspId}/{placementId}");
    public void hideSplash() { }
    public void recordCanLoad(int spaceId, IReadOnlyDictionary<string, object> map) => usageManager.Other("recordCanLoad", spaceId, map, null);
    public string getCDNDomain() => settings.CdnDomain;
    public int getNetworkType() => settings.NetworkType;
    public int getMcc() => settings.Mcc;
    public int getMnc() => settings.Mnc;
    public void recordLauncherTime() { }
    public void showGdprDialog(string appName) { }
    public bool isNotificationEnable() => true;
    public string getAuthToken() => settings.Token;
    public string getDomain(string protocol) => settings.DomainWithScheme(protocol);

    public void updateAuthToken(string token)
    {
        // Memory changes before the file, so the new token holds for this run even if storing it
        // fails. After a restart the stored one is used only when the settings carry no token of
        // their own.
        settings = settings with { Token = token };
        try { PrivateFiles.WriteAllTextAtomically(options.TokenFile, token); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { Log.Warning("The SDK token could not be stored: " + ex.Message); }
    }

    public string getNoticeUrl() => settings.NoticeUrl;
    public void reportAppStart() { }
    public string getPackageName() => settings.ApplicationId;
    /// <summary>
    /// An unknown key gives an empty text, never null.
    /// </summary>
    public string getMetaData(string key) => settings.MetaData.GetValueOrDefault(key, "");
}
