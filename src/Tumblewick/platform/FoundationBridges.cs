/*
 * Adapts the platform's static helpers and singletons to the interfaces the foundation calls, one
 * small nested class per interface. The adapters hold no state and look up their target on each
 * call, so they can be created at any time, but the target must be usable when a call arrives.
 * Most members only forward; Usage.Record and Store.OpenURL also choose between two paths.
 */
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Foundation.Seams;
using Tumblewick.Platform.Ads;
using Tumblewick.Platform.Compliance;
using Tumblewick.Platform.Device;
using Tumblewick.Platform.Sdk;
using Tumblewick.Platform.Stores;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Platform;

/// <summary>
/// The platform services as the foundation's seams see them: A/B switches, SDK utility, usage, native ads, store
/// links. The composition root puts them into <see cref="FoundationSeams"/>.
/// </summary>
public static class FoundationBridges
{

    public sealed class Switches : IABSwitches
    {
        public void LoadConfigurationWithDefaultParams(IReadOnlyDictionary<string, string> defaults) =>
            Ondrel.Instance.abTest.loadConfigurationWithDefaultParams(defaults);
        public void TriggerNewTaskMode() => ABTestHelper.Instance.TriggerNewTaskMode();
        public void TriggerSpawnLevelLimit() => ABTestHelper.Instance.TriggerSpawnLevelLimit();
        public void TriggerNewLootteryPhone() => ABTestHelper.Instance.TriggerNewLootteryPhone();
        public void TriggerHaptic() => ABTestHelper.Instance.TriggerHaptic();
        /// <summary>
        /// Asked afresh on every read, so an answer that changes after a trigger call is seen at
        /// once.
        /// </summary>
        public bool UseNewTaskMode => ABTestHelper.Instance.UseNewTaskMode();
        public bool HasHaptic => ABTestHelper.Instance.HasHaptic();
    }

    public sealed class SdkUtility : ISdkUtility
    {
        public string GetChannelCode() => Ondrel.Utility.GetChannelCode();
        public void OpenRdauActiveRecord() => Ondrel.Utility.OpenRdauActiveRecord();
        public string GetVersionName() => Ondrel.Utility.GetVersion();
        public void EmailFeedBack(string title) => Ondrel.Utility.EmailFeedBack(title);
        public bool IsDebug() => Ondrel.Utility.IsDebug();
    }

    public sealed class Usage : IUsageRecorder
    {
        public void Record(string eventName, object? value = null)
        {
            // A null value selects the name-only overload, so the event is recorded without a
            // value rather than with a null one.
            if (value is null) StatisticManager.Record(eventName);
            else StatisticManager.Record(eventName, value);
        }
    }

    public sealed class NativeAds : INativeAds
    {
        public void CloseNativeAd(string adName) => BrisalNativeAdController.BrisalNativeAdManager.CloseAd(adName);
    }

    public sealed class Store : IStoreLinks
    {
        public string GetPackage() => Platforms.Instance.GetPlatform().GetPackage();

        // The desktop has no app store or mail client hand-off: store and mail links are noted, not opened.
        public void OpenURL(string url)
        {
            if (url.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || url.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
                PlatformSeams.Browser.Open(url);
            else
                Log.Info($"No handler on this machine for a {url.Split(':')[0]}: link.");
        }
    }
}
