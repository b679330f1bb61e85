using Tumblewick.Foundation.Seams;

namespace Tumblewick.Platform.Device;

/// <summary>The lifecycle object's feed of the home-screen widget, through the widget bridge.</summary>
public sealed class AppWidgetFeed : IAppWidget
{
    public void OnLevelChanged(int level) => AppWidget.GetInstance().OnLevelChanged(level);
    public void OnOfflineCoinBySecond(string city, string coins) => AppWidget.GetInstance().onOfflineCoinBySecond(city, coins);
    public void StartTimer(long delayMilliseconds, long periodMilliseconds) => AppWidget.GetInstance().StartTimer(delayMilliseconds, periodMilliseconds);
}
