using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Net;
using Tumblewick.Platform.Device;
using Tumblewick.Platform.Sdk;
using Tumblewick.Platform.Stores;
using Tumblewick.Platform.Usage;

using Tumblewick.Campaign.Client;
using Tumblewick.Campaign.Records;

namespace Tumblewick.Campaign.AppWall;

/// <summary>The install-reward claim on the campaign server.</summary>
public static class AppWallNet
{
    /// <summary>"/promotion/v2/" + strategy + "/my" on the campaign server, the domain given its scheme by the campaign client's rule.</summary>
    public static string getMyInfoUrl()
    {
        string domain = AppWallConfig.TEST_MODE ? AppWallConfig.TEST_SERVER_DOMAIN : AndroidHelper.GetDomain();
        return urlWrap(domain + "/promotion/v2/" + Platforms.Instance.GetPlatform().GetStrategy()) + PromotionConst.My;
    }

    public static string urlWrap(string url) => PromotionConst.UrlWrap(url);

    /// <summary>
    /// PUTs the claim of <paramref name="packageId"/>, retried up to 5 times 3 s apart on a failed transfer. The
    /// answer gets the reply (null after the last failure) and whether an earlier try of this claim failed.
    /// Offline nothing is sent and nothing answers.
    /// </summary>
    public static void GetAppWallReward(string packageId, Action<AppWallRewardData?, bool> answer)
    {
        if (!Reachability.IsReachable) return;
        bool retried = false;
        var request = new WebRequest("PUT", getMyInfoUrl(), new AppWallRequestBody
        {
            action = "install_" + packageId,
            debug = "false",
            city = "shanghai",
            ez_tag = PromotionConst.GetEzTag(),
        })
        {
            Retries = 5,
            RetryDelay = 3f,
            RequiredField = "error_code",
            OnRetry = (_, _) => retried = true,
            BodyTypeInfo = CampaignJsonContext.Wire.AppWallRequestBody,
        };
        WebClient.Send(request, CampaignJsonContext.Wire.AppWallRewardData)
            .Then(data => answer(data, retried))
            .Catch(ex =>
            {
                Log.Warning("App wall claim failed: " + ex.Message);
                answer(null, true);
            });
    }
}
