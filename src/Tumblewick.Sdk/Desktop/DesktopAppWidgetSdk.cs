using System.Text.Json;

namespace Tumblewick.Sdk.Desktop;

/// <summary>
/// The desktop stand-in of the widget service: there is no home screen, so it records the calls and
/// writes what the widget would show (city, coins per second, level) to a JSON feed file.
/// </summary>
public sealed class DesktopAppWidgetSdk : RecordingAppWidgetSdk
{
    readonly string feedPath;
    readonly object fileGate = new();

    public DesktopAppWidgetSdk(string feedPath) => this.feedPath = feedPath;

    public string FeedPath => feedPath;

    protected override void Changed()
    {
        var feed = new WidgetFeed(WidgetPlaced, City, CoinsPerSecond, Level, LuckyWheelEnabled);
        try
        {
            lock (fileGate)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(feedPath))!);
                string tmp = feedPath + ".tmp";
                File.WriteAllText(tmp, JsonSerializer.Serialize(feed, WidgetFeed.JsonOptions));
                File.Move(tmp, feedPath, overwrite: true);
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
