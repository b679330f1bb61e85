using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Timing;
using FoundationFiles = Tumblewick.Foundation.Download.FileHelper;
using Tumblewick.Foundation.Seams;

namespace Tumblewick.Campaign.AppWall;

/// <summary>Loads a row's icon with one GET (https only, every hop checked, no cookie) and makes a sprite of it.</summary>
public static class AppWallIconLoader
{
    const long MaxIconBytes = 2 * 1024 * 1024;

    /// <summary>Fetches <paramref name="url"/>; <paramref name="loaded"/> runs on the main thread with the sprite, <paramref name="failed"/> on failure.</summary>
    public static void Load(string url, Action<Sprite> loaded, Action? failed = null)
    {
        _ = Task.Run(async () =>
        {
            using var buffer = new MemoryStream();
            AppWallWeb.Result result;
            try { result = await AppWallWeb.GetAsync(url, buffer, MaxIconBytes, null, CancellationToken.None).ConfigureAwait(false); }
            catch (Exception ex) { result = AppWallWeb.Result.Fail(ex.GetBaseException().Message); }
            byte[] bytes = buffer.ToArray();
            MainThread.Post(() =>
            {
                if (!result.Ok) { Log.Warning("App wall icon not loaded: " + result.Error); failed?.Invoke(); return; }
                string path = FoundationFiles.PicturePath(url);
                if (!FoundationFiles.WriteFile(path, bytes)) { failed?.Invoke(); return; }
                var texture = FoundationSeams.TextureLoader(path);
                if (texture is null) { FoundationFiles.Delete(path); failed?.Invoke(); return; }
                loaded(new Sprite(texture, Path.GetFileName(path)));
            });
        });
    }
}
