namespace Tumblewick.Foundation;

/// <summary>The edition flag as the lifecycle object sets it at creation.</summary>
internal static class Edition
{
    internal static void MarkChinese() { }
}
