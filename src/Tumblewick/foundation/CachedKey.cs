namespace Tumblewick.Foundation;

/// <summary>
/// A preference key joined from a fixed text and a part that changes now and then (a city name). The join is made
/// again only when that part changes, so a key read every frame or every second makes no garbage.
/// </summary>
public sealed class CachedKey(string fixedText, bool fixedFirst = true)
{
    string? part;
    string key = "";

    public string For(string part)
    {
        if (!string.Equals(part, this.part, StringComparison.Ordinal))
        {
            key = fixedFirst ? fixedText + part : part + fixedText;
            this.part = part;
        }
        return key;
    }
}
