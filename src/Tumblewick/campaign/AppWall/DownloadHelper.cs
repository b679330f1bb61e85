using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;

namespace Tumblewick.Campaign.AppWall;

/// <summary>
/// Downloads installers, one sequence per download, polled frame by frame on the main thread. The transfer
/// streams on a worker into a temporary name and is put in place with its record only when complete; one
/// download runs at a time per file name. Progress: 0 to 1 while loading, 1 once more when complete, 2 when
/// the file is in place.
/// </summary>
public sealed class DownloadHelper : Behaviour
{
    sealed class Job(string url)
    {
        public readonly string Url = url;
        long loaded, declared;
        volatile bool done;
        public bool Ok;
        public string? Error;

        public bool Done => done;
        public float Share
        {
            get
            {
                long d = Interlocked.Read(ref declared);
                return d <= 0 ? 0f : Math.Clamp((float)Interlocked.Read(ref loaded) / d, 0f, 1f);
            }
        }

        public void Start(CancellationToken cancel) => _ = Task.Run(async () =>
        {
            string temp = InstallerFiles.TempPathFor(Url);
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(temp))!);
                AppWallWeb.Result result;
                await using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 64 * 1024, useAsync: true))
                {
                    result = await AppWallWeb.GetAsync(Url, file, AppWallConfig.MAX_PACKAGE_BYTES, (l, d) =>
                    {
                        Interlocked.Exchange(ref declared, d);
                        Interlocked.Exchange(ref loaded, l);
                    }, cancel).ConfigureAwait(false);
                }
                if (!result.Ok) Error = result.Error;
                else if (!InstallerFiles.Commit(Url, temp, result.Length, result.Sha256)) Error = "the installer file could not be written";
                else Ok = true;
            }
            catch (Exception ex)
            {
                Error = ex.GetBaseException().Message;
            }
            finally
            {
                if (!Ok) InstallerFiles.TryDelete(temp);
                done = true;
            }
        });
    }

    static readonly Dictionary<string, Job> Active = new(StringComparer.Ordinal);
    static CancellationTokenSource cancel = new();

    static DownloadHelper() => StaticState.RegisterReset(() =>
    {
        var previous = cancel;
        cancel = new CancellationTokenSource();
        Active.Clear();
        previous?.Cancel();
    });

    static string NameOf(string url) => Foundation.Download.FileHelper.ApkName(url);

    /// <summary>Whether any download is under way.</summary>
    public static bool AnyRunning => Active.Values.Any(j => !j.Done);

    /// <summary>Whether a download of <paramref name="url"/> is under way.</summary>
    public static bool IsDownloading(string url) =>
        Active.TryGetValue(NameOf(url), out var job) && !job.Done && job.Url == url;

    /// <summary>Starts the download sequence on this object; false when a download of the same file name runs already.</summary>
    public bool DownloadAPK(string url, Action<float> progress, Action error)
    {
        if (Active.TryGetValue(NameOf(url), out var running) && !running.Done)
        {
            if (running.Url != url) error();
            return false;
        }
        StartSequence(download(url, progress, error));
        return true;
    }

    IEnumerator<Wait?> download(string url, Action<float> progress, Action error)
    {
        yield return null;
        if (InstallerFiles.ExistsForUrl(url))
        {
            progress(1f);
            progress(2f);
            yield break;
        }
        string name = NameOf(url);
        if (Active.TryGetValue(name, out var other) && !other.Done)
        {
            if (other.Url != url) error();
            yield break;
        }
        var job = new Job(url);
        Active[name] = job;
        job.Start(cancel.Token);
        while (!job.Done)
        {
            progress(job.Share);
            yield return null;
        }
        if (Active.TryGetValue(name, out var mine) && mine == job) Active.Remove(name);
        if (!job.Ok)
        {
            Log.Warning($"App wall download failed ({job.Error}): {Describe(url)}");
            error();
            yield break;
        }
        progress(1f);
        progress(2f);
    }

    static string Describe(string url) => Uri.TryCreate(url, UriKind.Absolute, out var u) ? u.GetLeftPart(UriPartial.Path) : "(unreadable address)";
}
