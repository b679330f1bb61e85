namespace Tumblewick.Campaign.Lottery;

/// <summary>Where the library's server lives and which ad ids it uses.</summary>
public interface ILotteryConfig
{
    string getBaseUrl();
    int getNativeAdId();
    int getRewardAdId();
}
