/*
 * Checks the picture download and its file cache, without any network. Setup points the file path
 * at a folder unique to the test and installs a fake fetcher that records addresses and answers at
 * once. DownloadIcon then runs over a few host frames, and the tests count its callbacks, the
 * requests sent and the files left on disk. The address filter and the cache names are checked
 * directly.
 */
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Rendering;
using Tumblewick.Foundation.Download;
using Tumblewick.Foundation.Seams;

namespace Tumblewick.Tests.Foundation.Screens;

public sealed class DownloadCacheTests : IDisposable
{
    /// <summary>
    /// Only a path: nothing is created here, so each test decides what stands there first.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "tw-cache-" + Guid.NewGuid().ToString("N"));

    sealed class FakeFetcher : IWebFetcher
    {
        public readonly List<string> Requests = new();
        public string? Error;
        public void GetBytes(string url, Action<byte[]?, string?> done)
        {
            Requests.Add(url);
            if (Error is null) done(new byte[] { 1, 2, 3 }, null); else done(null, Error);
        }
    }

    public void Dispose()
    {
        // A test that never made the folder ends in DirectoryNotFoundException, which is an
        // IOException and so is ignored.
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    [Theory]
    [InlineData("https://cdn.example.test/icon.png", true)]
    [InlineData("http://127.0.0.1:5000/icon.png", true)]
    [InlineData("http://cdn.example.test/icon.png", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("not an address", false)]
    public void Pictures_come_over_https_or_plain_http_from_loopback_only(string url, bool allowed) =>
        Assert.Equal(allowed, HttpWebFetcher.IsAllowed(url, out _));

    /// <summary>
    /// The names are fixed numbers, so a hash that changes between runs, as string.GetHashCode does
    /// in .NET, would fail here.
    /// </summary>
    [Theory]
    [InlineData("abc", "1099313834")]
    [InlineData("", "371857150")]
    public void Cache_names_keep_the_hash_rule(string url, string name) => Assert.Equal(name, DownloadHelper.ApkName(url));

    (HeadlessHost host, DownloadHelper helper, FakeFetcher fetcher) Setup()
    {
        var host = new HeadlessHost();
        FileHelper.PersistentDataPath = dir;
        var fetcher = new FakeFetcher();
        FoundationSeams.WebFetcher = fetcher;
        return (host, host.Spawn<DownloadHelper>(), fetcher);
    }

    [Fact]
    public void The_second_load_reads_the_file_and_sends_no_request()
    {
        var (host, helper, fetcher) = Setup();
        using var _ = host;
        var got = new List<Sprite>();
        helper.DownloadIcon("https://example.test/a.png", got.Add, () => Assert.Fail("error"));
        host.StepFrames(2);
        helper.DownloadIcon("https://example.test/a.png", got.Add, () => Assert.Fail("error"));
        host.StepFrames(2);
        Assert.Equal(2, got.Count);
        // Two sprites from one request: the second came from the file that the first load wrote.
        Assert.Single(fetcher.Requests);
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(FileHelper.PicturePath("https://example.test/a.png")));
    }

    [Fact]
    public void Missing_address_and_network_failure_call_only_the_error_callback()
    {
        var (host, helper, fetcher) = Setup();
        using var _ = host;
        fetcher.Error = "offline";
        int errors = 0, ok = 0;
        // The null address and the failed request each count one error, which makes the 2 below.
        helper.DownloadIcon(null, _ => ok++, () => errors++);
        helper.DownloadIcon("https://example.test/b.png", _ => ok++, () => errors++);
        host.StepFrames(2);
        Assert.Equal((2, 0), (errors, ok));
        // A file left by a failed request would be taken for a cached picture at the next load.
        Assert.False(File.Exists(FileHelper.PicturePath("https://example.test/b.png")));
    }

    [Fact]
    public void A_cached_file_that_fails_to_load_is_fetched_again_once()
    {
        var (host, helper, fetcher) = Setup();
        using var _ = host;
        string url = "https://example.test/c.png";
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(FileHelper.PicturePath(url), new byte[] { 9 });
        int loads = 0;
        // The first load, of the planted file, fails; the second, after the fetch, succeeds. The
        // single request below shows that the retry went to the network just once.
        FoundationSeams.TextureLoader = path => ++loads == 1 ? null : new Texture(1, 1, 1);
        int ok = 0, errors = 0;
        helper.DownloadIcon(url, _ => ok++, () => errors++);
        host.StepFrames(2);
        Assert.Equal((1, 0), (ok, errors));
        Assert.Single(fetcher.Requests);
    }

    [Fact]
    public void A_write_failure_calls_only_the_error_callback()
    {
        var (host, helper, _) = Setup();
        using var __ = host;
        // With a plain file in its place the folder cannot be made, so the fetched bytes have
        // nowhere to go.
        File.WriteAllText(dir, "a file where the folder should be");
        int ok = 0, errors = 0;
        helper.DownloadIcon("https://example.test/d.png", _ => ok++, () => errors++);
        host.StepFrames(2);
        Assert.Equal((0, 1), (ok, errors));
        // Dispose deletes only a directory, so this file has to be removed here.
        File.Delete(dir);
    }
}
