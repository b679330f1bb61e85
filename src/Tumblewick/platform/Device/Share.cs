using System.Globalization;
using Tumblewick.Engine.Hosting;
using Tumblewick.Platform.Stores;

namespace Tumblewick.Platform.Device;

/// <summary>Hands a text or a picture to the system's share sheet; holds the landing pages the game shares.</summary>
public static class Share
{
    public const string DefaultWebHost = "https://ws.pellavine.com";
    const string LandingPath = "/default/webpage/ombrevale/s/index.html";
    public const string Subject = "来自“Pellavine”的分享";
    public const string ChooserTitle = "Pellavine分享";
    public const string PictureText = "草地上的小仓鼠在欢快地玩耍，快来加入它们吧！";

    static Share() => StaticState.RegisterReset(() => WebHost = DefaultWebHost);

    /// <summary>Scheme and host of the landing pages (a setting).</summary>
    public static string WebHost { get; set; } = DefaultWebHost;

    public static string SHARE_URL => WebHost.TrimEnd('/') + LandingPath;
    public static string PROMOTION_SHARE_URL => SHARE_URL;

    /// <summary>
    /// The landing-page text for a shared item: <see cref="SHARE_URL"/> as a format with the item's id and a
    /// city word. The configured address holds no placeholder, so this is the address itself.
    /// </summary>
    public static string LandingPageText(int id, string cityWord)
    {
        try { return string.Format(CultureInfo.InvariantCulture, SHARE_URL, id, cityWord); }
        catch (FormatException) { return SHARE_URL; }
    }

    public static void NativeShare(string text) => PlatformSeams.ShareSheet.ShareText(Subject, text, ChooserTitle);

    /// <summary>Shares the picture <paramref name="path"/> of the persistent data folder.</summary>
    public static void NativeShareImg(string path)
    {
        string full = Path.Combine(PlatformSeams.DataFolder, path);
        PlatformSeams.ShareSheet.ShareImage(full, Platforms.Instance.GetPlatform().GetFileProvider(), Subject, PictureText, ChooserTitle);
    }
}
