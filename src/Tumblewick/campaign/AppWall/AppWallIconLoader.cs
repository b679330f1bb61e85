using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Timing;
using FoundationFiles = Tumblewick.Foundation.Download.FileHelper;
using PictureLoader = Tumblewick.Foundation.Download.DownloadHelper;

namespace Tumblewick.Campaign.AppWall;

/// <summary>Loads a row's icon with one GET (https only, every hop checked, no cookie) and makes a sprite of it.</summary>
public static class AppWallIconLoader
{
    const long MaxIconBytes = 2 * 1024 * 1024;

    /// <summary>Fetches <paramref name="url"/>; <paramref name="loaded"/> runs on the main thread with the sprite, and not at all on failure.</summary>
    public static void Load(string url, Action<Sprite> loaded)
    {
        _ = Task.Run(async () =>
        {
            using var buffer = new MemoryStream();
            var result = await AppWallWeb.GetAsync(url, buffer, MaxIconBytes, null, CancellationToken.None).ConfigureAwait(false);
            byte[] bytes = buffer.ToArray();
            MainThread.Post(() =>
            {
                if (!result.Ok) { Log.Warning("App wall icon not loaded: " + result.Error); return; }
                string path = FoundationFiles.PicturePath(url);
                if (!FoundationFiles.WriteFile(path, bytes)) return;
                var texture = PictureLoader.TextureLoader(path);
                if (texture is null) { FoundationFiles.Delete(path); return; }
                loaded(new Sprite(texture, Path.GetFileName(path)));
            });
        });
    }
}
