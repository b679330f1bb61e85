using Tumblewick.Engine.Diagnostics;
using Tumblewick.Foundation.Seams;
using Tumblewick.Foundation.Settings;
using Tumblewick.Platform.Ads;
using Tumblewick.Platform.Compliance;
using Tumblewick.Platform.Device;
using Tumblewick.Platform.Sdk;
using Tumblewick.Platform.Stores;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Platform;

/// <summary>Fills the foundation's seams with the platform services: A/B switches, SDK utility, usage, native ads, store links.</summary>
public static class PlatformSeams
{
    public static void Wire()
    {
        FoundationSeams.ABSwitches = new Switches();
        FoundationSeams.Sdk = new SdkUtility();
        FoundationSeams.Usage = new Usage();
        FoundationSeams.NativeAds = new NativeAds();
        FoundationSeams.Store = new Store();
        FoundationSettings.PrivacyPolicyUrl = StringConst.URL_Privacy_Policy;
        FoundationSettings.UserAgreementUrl = StringConst.URL_User_Agreement;
    }

    sealed class Switches : IABSwitches
    {
        public void LoadConfigurationWithDefaultParams(IReadOnlyDictionary<string, string> defaults) =>
            Ondrel.Instance.abTest.loadConfigurationWithDefaultParams(defaults);
        public void TriggerNewTaskMode() => ABTestHelper.Instance.TriggerNewTaskMode();
        public void TriggerSpawnLevelLimit() => ABTestHelper.Instance.TriggerSpawnLevelLimit();
        public void TriggerNewLootteryPhone() => ABTestHelper.Instance.TriggerNewLootteryPhone();
        public void TriggerHaptic() => ABTestHelper.Instance.TriggerHaptic();
        public bool UseNewTaskMode => ABTestHelper.Instance.UseNewTaskMode();
        public bool HasHaptic => ABTestHelper.Instance.HasHaptic();
    }

    sealed class SdkUtility : ISdkUtility
    {
        public string GetChannelCode() => Ondrel.Utility.GetChannelCode();
        public void OpenRdauActiveRecord() => Ondrel.Utility.OpenRdauActiveRecord();
        public string GetVersionName() => Ondrel.Utility.GetVersion();
        public void EmailFeedBack(string title) => Ondrel.Utility.EmailFeedBack(title);
        public bool IsDebug() => Ondrel.Utility.IsDebug();
    }

    sealed class Usage : IUsageRecorder
    {
        public void Record(string eventName, object? value = null)
        {
            if (value is null) StatisticManager.Record(eventName);
            else StatisticManager.Record(eventName, value);
        }
    }

    sealed class NativeAds : INativeAds
    {
        public void CloseNativeAd(string adName) => BrisalNativeAdController.BrisalNativeAdManager.CloseAd(adName);
    }

    sealed class Store : IStoreLinks
    {
        public string GetPackage() => Platforms.Instance.GetPlatform().GetPackage();

        // The desktop has no app store or mail client hand-off: store and mail links are noted, not opened.
        public void OpenURL(string url)
        {
            if (url.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || url.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
                DeviceServices.Browser.Open(url);
            else
                Log.Info($"No handler on this machine for a {url.Split(':')[0]}: link.");
        }
    }
}
