namespace Tumblewick.Foundation;

/// <summary>The edition flag as the lifecycle object sets it at creation.</summary>
internal static class Edition
{
    static bool chinese = true;
    internal static void MarkChinese() => chinese = true;
    internal static bool IsChinese => chinese;
}
