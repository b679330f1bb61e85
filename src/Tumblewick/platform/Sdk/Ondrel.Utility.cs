using Tumblewick.Engine.Hosting;
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Web;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Timing;

namespace Tumblewick.Platform.Sdk;

public sealed partial class Ondrel
{
    /// <summary>The SDK's utility calls (domains, channel, device data, tokens, installs, version) and value conversions.</summary>
    public static class Utility
    {
        public const int NETWORK_NO_CONNECTION = -1;
        public const int NETWORK_UNKNOWN = 0;
        public const int NETWORK_MOBILE = 1;
        public const int NETWORK_WIFI = 2;
        public const string HTTPS_PROTOCOL = "https://";
        public const string HTTP_PROTOCOL = "http://";

        /// <summary>The text handed to the daily-active report in place of the activity reference.</summary>
        const string ActivityText = "Tumblewick.DesktopActivity";

        static Tumblewick.Sdk.ISdkUtils U => getNativeCore().utils();

        /// <summary>The campaign server's domain, asked anew on each call.</summary>
        public static string GetDomain() => U.GetDomain();
        public static string GetCDNDomain() => U.getCDNDomain();
        /// <summary>One of the NETWORK_ values.</summary>
        public static int GetNetworkType() => U.getNetworkType();
        public static string GetChannelCode() => U.GetChannelCode();
        public static int GetMcc() => U.getMcc();
        public static int GetMnc() => U.getMnc();
        public static void RecordLauncherTime() => U.recordLauncherTime();
        public static void ShowGdprDialog(string appName) => U.showGdprDialog(appName);
        public static void RecordADCanLoad<T>(int spaceId, IReadOnlyDictionary<string, T> value) => U.recordCanLoad(spaceId, Dictionary2Map(value));

        /// <summary>The support address for feedback mail (a build setting).</summary>
        public static string SupportAddress => GetMetaData("SUPPORT_EMAIL");

        public static void EmailFeedBack(string subject) => U.emailFeedBack(SupportAddress, subject);
        public static bool IsNotificationEnable() => U.isNotificationEnable();
        /// <summary>The campaign token (a secret: registered with <see cref="Secrets"/>).</summary>
        public static string GetAuthToken() => Secrets.Register(U.getAuthToken());
        public static string GetHttpDomain(string protocal) => U.getDomain(protocal);
        public static string GetNoticeUrl() => U.getNoticeUrl();
        public static void UpdateAuthToken(string token) => U.updateAuthToken(Secrets.Register(token));
        public static bool IsAppInstalled(string packageName) => U.isAppInstalled(packageName);
        public static void OpenApp(string packageName) => U.openApp(packageName);
        public static void InstallApk(string apkFullPath) => U.installApk(apkFullPath);
        public static void OpenRdauActiveRecord() => Instance.usage.openRdauActiveRecord(ActivityText);
        public static string GetVersion() => U.getVersionName();
        public static bool IsDebug() => U.isDebug();
        public static void CheckPermissionsAndInitQuarrowWidget() => U.reportAppStart();
        /// <summary>The running application's id.</summary>
        public static string GetPackageName() => U.getPackageName();
        /// <summary>A build setting by key (analytics keys); empty when absent.</summary>
        public static string GetMetaData(string key) => U.getMetaData(key);

        // ---- the per-day ad-show counter ----

        static string AdShowCountKey(string adId) =>
            Clock.Today.ToString("d", CultureInfo.InvariantCulture).Replace('/', '_') + "_" + adId;

        public static void SetAdShowCount(string adId)
        {
            string key = AdShowCountKey(adId);
            Preferences.SetInt(key, Preferences.GetInt(key, 0) + 1);
            Log.Info(key);
        }

        public static int GetAdShownCount(string adId) => Preferences.GetInt(AdShowCountKey(adId), 0);

        // ---- value conversions ----

        /// <summary>
        /// A snapshot of the map as the SDK takes it: nested maps converted the same way, numbers and flags kept as such,
        /// everything else unchanged. Fails on a nested map whose keys are not texts.
        /// </summary>
        public static IReadOnlyDictionary<string, object> Dictionary2Map<T>(IReadOnlyDictionary<string, T> dict)
        {
            var map = new Dictionary<string, object>(dict.Count, StringComparer.Ordinal);
            foreach (var (key, value) in dict) map[key] = ConvertValue(value)!;
            return map;
        }

        static object? ConvertValue(object? value) => value switch
        {
            IDictionary nested => ConvertNested(nested),
            _ => value,
        };

        static Dictionary<string, object> ConvertNested(IDictionary nested)
        {
            var map = new Dictionary<string, object>(nested.Count, StringComparer.Ordinal);
            foreach (DictionaryEntry e in nested)
            {
                if (e.Key is not string k) throw new ArgumentException("A map key must be a text.");
                map[k] = ConvertValue(e.Value)!;
            }
            return map;
        }

        public static List<string> ToJavaList(IEnumerable<string> list) => new(list);

        public static Dictionary<string, string> JListToDictionary(IReadOnlyDictionary<string, object> hashMap)
        {
            var d = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var (k, v) in hashMap) d[k] = ValueText(v);
            return d;
        }

        /// <summary>A new text-to-text map with every entry's key and value turned to text; fails on a null value.</summary>
        public static Dictionary<string, string> ToDictionary<TKey, TValue>(IReadOnlyDictionary<TKey, TValue> dictionary)
        {
            var d = new Dictionary<string, string>(dictionary.Count, StringComparer.Ordinal);
            foreach (var (k, v) in dictionary)
                d[ValueText(k)] = ValueText(v ?? throw new ArgumentNullException(nameof(dictionary), "A value is null."));
            return d;
        }

        /// <summary>The text form of a value: integers in decimal, flags as True/False, floats in the invariant culture.</summary>
        public static string ValueText(object? v) => v switch
        {
            null => "",
            string s => s,
            IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
            _ => v.ToString() ?? "",
        };

        public static string Dictionary2Json<T>(IReadOnlyDictionary<string, T> dict) =>
            JsonSerializer.Serialize(dict.ToDictionary(p => p.Key, p => (object?)p.Value));

        /// <summary>Form-encodes the text as UTF-8, then writes spaces as %20.</summary>
        public static string MyEscapeURL(string URL) => HttpUtility.UrlEncode(URL, Encoding.UTF8).Replace("+", "%20");

        public static long getUnixTimestamp() => (long)Math.Floor((Clock.Now.ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds);
        public static long getMillsTimestamp() => (long)Math.Floor((Clock.Now.ToUniversalTime() - DateTime.UnixEpoch).TotalMilliseconds);

        /// <summary>The screen in pixels and its dots per inch, as the window reports them.</summary>
        static readonly (int Width, int Height, float Dpi) DefaultScreenMetrics = (1080, 1920, 440f);

        public static (int Width, int Height, float Dpi) ScreenMetrics { get; set; } = DefaultScreenMetrics;

        static Utility() => StaticState.RegisterReset(() => ScreenMetrics = DefaultScreenMetrics);

        public static string iOSDeviceType() => iOSDeviceType(ScreenMetrics.Width, ScreenMetrics.Height, ScreenMetrics.Dpi);

        public static string iOSDeviceType(int width, int height, float dpi) =>
            Math.Sqrt((double)width * width + (double)height * height) / dpi >= 7.0 ? "AndroidPad" : "AndroidPhone";
    }
}
