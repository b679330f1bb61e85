namespace Tumblewick.Foundation.Seams;

/// <summary>The home-screen widget feed; filled by the platform services.</summary>
public interface IAppWidget
{
    void OnLevelChanged(int level);
    void OnOfflineCoinBySecond(string city, string coins);
    void StartTimer(long delayMilliseconds, long periodMilliseconds);
}
