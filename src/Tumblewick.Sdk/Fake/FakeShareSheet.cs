/*
 * Appends each share to one list in call order, so a test can read back what was shared.
 */
using Tumblewick.Sdk;

namespace Tumblewick.Sdk.Fake;

/// <summary>The share sheet for tests: keeps what was shared.</summary>
public sealed class FakeShareSheet : IShareSheet
{
    public List<SharedItem> Shared { get; } = new();

    /// <summary>
    /// The two nulls are the file path and provider, which a text share lacks.
    /// </summary>
    public void ShareText(string subject, string text, string chooserTitle) =>
        Shared.Add(new SharedItem(subject, text, chooserTitle, null, null));

    public void ShareImage(string filePath, string fileProvider, string subject, string text, string chooserTitle) =>
        Shared.Add(new SharedItem(subject, text, chooserTitle, filePath, fileProvider));
}
