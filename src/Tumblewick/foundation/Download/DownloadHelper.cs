using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;
using Tumblewick.Foundation.Seams;

namespace Tumblewick.Foundation.Download;

/// <summary>
/// Loads a remote picture as a sprite: once from the network, stored under a hashed name in the data folder,
/// and from that file afterwards. A cached file that no longer loads is deleted and fetched again once.
/// </summary>
public sealed class DownloadHelper : Behaviour
{
    public static string ApkName(string url) => FileHelper.ApkName(url);

    public void DownloadIcon(string? url, Action<Sprite>? onSuccess, Action? onError) =>
        StartSequence(Load(url, onSuccess, onError));

    IEnumerator<Wait?> Load(string? url, Action<Sprite>? onSuccess, Action? onError)
    {
        yield return null;
        if (url is null) { onError?.Invoke(); yield break; }
        string path = FileHelper.PicturePath(url);
        if (FileHelper.Exists(path))
        {
            if (LoadSprite(path) is Sprite cached) { onSuccess?.Invoke(cached); yield break; }
            Log.Warning("Cached picture could not be read; fetching it again: " + path);
            FileHelper.Delete(path);
        }

        byte[]? bytes = null;
        string? error = null;
        bool done = false;
        FoundationSeams.WebFetcher.GetBytes(url, (b, e) => { bytes = b; error = e; done = true; });
        while (!done) yield return null;
        if (!string.IsNullOrEmpty(error) || bytes is null) { onError?.Invoke(); yield break; }
        if (!FileHelper.WriteFile(path, bytes)) { onError?.Invoke(); yield break; }
        if (LoadSprite(path) is Sprite fresh) { onSuccess?.Invoke(fresh); yield break; }
        FileHelper.Delete(path);
        onError?.Invoke();
    }

    static Sprite? LoadSprite(string path)
    {
        var texture = FoundationSeams.TextureLoader(path);
        return texture is null ? null : new Sprite(texture, Path.GetFileName(path));
    }
}
