/*
 * Simulates the ad service with a clock and two pieces of state guarded by one lock: the ready
 * time of requested spaces and the video now playing. A request enters a ready time, a show
 * consumes it and creates the playback, and closing that playback comes back through End. Fetches
 * only report whether a space is ready, and request it if not. Listener calls are posted to the
 * notifier instead of being made under the lock, so a listener may call back into this class.
 */
using Tumblewick.Engine.Diagnostics;

namespace Tumblewick.Sdk.Desktop;

/// <summary>
/// Ads on the desktop: a request caches a video of its space a short while later; a show of a cached video plays it
/// inside the game window (<see cref="Playing"/>) and, once the player closes it after the countdown, reports the
/// reward (rewarded videos) and the close. Every notification comes from the SDK's own thread.
/// </summary>
sealed class DesktopAdManager(Func<SdkSettings> settings, Func<double> now, SdkNotifier notifier) : IAdManager
{
    readonly object gate = new();
    /// <summary>
    /// Ad space to the clock time, in seconds, from which its video counts as cached; no entry
    /// means nothing was requested since the last show.
    /// </summary>
    readonly Dictionary<int, double> readyAt = new();
    VideoPlayback? playing;

    public VideoPlayback? Playing { get { lock (gate) return playing; } }

    public bool hasCache(int sellivoId)
    {
        lock (gate) return readyAt.TryGetValue(sellivoId, out var t) && t <= now();
    }

    public void requestAds(int sellivoId)
    {
        // TryAdd keeps the first ready time, so repeated requests never postpone it: with a delay
        // of 2 s, requests at 10 and 11 both leave the space ready at 12.
        lock (gate) readyAt.TryAdd(sellivoId, now() + settings().CacheSeconds);
    }

    public void showIncentive(int sellivoId, IIncentiveMaterialListener reward, IMaterialClickListener? click,
        IMaterialCloseListener close, IMaterialFetchCallback fetch, bool record) =>
        Play(AdKind.Rewarded, sellivoId, fetch, close, reward);

    public void showMaterialByPopup(int sellivoId, IMaterialClickListener? click, IMaterialCloseListener close,
        IMaterialFetchCallback fetch, bool record) =>
        Play(AdKind.FullScreen, sellivoId, fetch, close, null);

    void Play(AdKind kind, int space, IMaterialFetchCallback fetch, IMaterialCloseListener close, IIncentiveMaterialListener? reward)
    {
        lock (gate)
        {
            // One video plays at a time, and a space never requested or not yet due fails; failing
            // leaves its entry in place, so a later show can succeed.
            if (playing is not null || !readyAt.TryGetValue(space, out var t) || t > now())
            {
                notifier.Post(fetch.onFailed);
                return;
            }
            // A cached video is good for one show, so the space must be requested again
            // afterwards.
            readyAt.Remove(space);
            playing = new VideoPlayback(kind, space, settings().VideoSeconds, now, v => End(v, close, reward));
        }
        Log.Info($"Desktop SDK: playing a {kind} video of ad space {space}");
        notifier.Post(() => fetch.onSuccess(space));
    }

    bool End(VideoPlayback video, IMaterialCloseListener close, IIncentiveMaterialListener? reward)
    {
        lock (gate)
        {
            // Only the playback still current may end; a repeated close finds another video or
            // null here, so the reward cannot be reported twice.
            if (!ReferenceEquals(playing, video)) return false;
            playing = null;
        }
        // Both calls share one posted action, which puts the reward before the close; full-screen
        // videos pass a null reward and report only the close.
        notifier.Post(() =>
        {
            reward?.onRewarded(1f, "coin");
            close.onMaterialClose();
        });
        return true;
    }

    void Fetch(int space, IMaterialFetchCallback fetch)
    {
        if (hasCache(space)) notifier.Post(() => fetch.onSuccess(space));
        else
        {
            // Fails at once without waiting for the cache; the request makes a fetch after the
            // delay succeed.
            requestAds(space);
            notifier.Post(fetch.onFailed);
        }
    }

    public void fetchIncentiveMaterialByNet(int sellivoId, IMaterialFetchCallback fetch) => Fetch(sellivoId, fetch);
    public void fetchPopupMaterialByNet(int sellivoId, IMaterialFetchCallback fetch) => Fetch(sellivoId, fetch);
    public void fetchEmbeddedMaterialByNet(int sellivoId, IMaterialFetchCallback fetch) => Fetch(sellivoId, fetch);
    public void fetchStripMaterialByNet(int sellivoId, IMaterialFetchCallback fetch) => Fetch(sellivoId, fetch);
    public void fetchIconAdByNet(int sellivoId, IMaterialFetchCallback fetch) => Fetch(sellivoId, fetch);

    // Native, strip and icon ads are not drawn on the desktop.
    public void showEmbeddedUseQuarrow(int sellivoId, int left, int top, int right, int bottom, int templateSize,
        IMaterialFetchCallback fetch, IMaterialClickListener? click) => Fetch(sellivoId, fetch);
    public void closeAdsLoaderActivity() { }
    public void showStrip(int sellivoId, IMaterialClickListener? click) { }
    public void checkAndShowInterstitialAd(int sellivoId) { }
    public string getCurrentIconAdImageUrl(int sellivoId) => "";
    public void clickOnCurrentIconAd(int sellivoId) { }
    public void destroyIconAd(int sellivoId) { }
}
