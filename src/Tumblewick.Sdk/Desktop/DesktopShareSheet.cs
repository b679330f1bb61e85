using System.Text;

namespace Tumblewick.Sdk.Desktop;

/// <summary>
/// The desktop stand-in of the share sheet: each share is written into a share folder (the text as a
/// ".txt" file and a picture copied beside it) and one line says what was shared.
/// </summary>
public sealed class DesktopShareSheet(string shareFolder, Action<string>? log = null) : IShareSheet
{
    int counter;

    public string ShareFolder => shareFolder;

    public void ShareText(string subject, string text, string chooserTitle)
    {
        string? file = Write(subject, text, null);
        if (file is not null) log?.Invoke($"Shared text ({chooserTitle}): {Path.GetFileName(file)}");
    }

    public void ShareImage(string filePath, string fileProvider, string subject, string text, string chooserTitle)
    {
        string? file = Write(subject, text, filePath);
        if (file is not null) log?.Invoke($"Shared picture {Path.GetFileName(filePath)} ({chooserTitle}): {Path.GetFileName(file)}");
    }

    string? Write(string subject, string text, string? picture)
    {
        try
        {
            Directory.CreateDirectory(shareFolder);
            string stem = $"share-{DateTime.UtcNow:yyyyMMdd-HHmmss}-{Interlocked.Increment(ref counter)}";
            if (picture is not null)
            {
                if (!File.Exists(picture)) { log?.Invoke("Share failed: the picture is missing."); return null; }
                File.Copy(picture, Path.Combine(shareFolder, stem + Path.GetExtension(picture)), overwrite: true);
            }
            string txt = Path.Combine(shareFolder, stem + ".txt");
            File.WriteAllText(txt, subject + "\n" + text + "\n", new UTF8Encoding(false));
            return txt;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log?.Invoke("Share failed: " + ex.Message);
            return null;
        }
    }
}
