namespace Tumblewick.Sdk;

/// <summary>The system's share sheet.</summary>
public interface IShareSheet
{
    void ShareText(string subject, string text, string chooserTitle);
    /// <summary>Shares the picture file at <paramref name="filePath"/>; <paramref name="fileProvider"/> names who grants access to it.</summary>
    void ShareImage(string filePath, string fileProvider, string subject, string text, string chooserTitle);
}
