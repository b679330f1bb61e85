namespace Tumblewick.Campaign.Lottery;

/// <summary>
/// The lottery as the program composes it: our stand-in of the maker's library behind the bridge, and the campaign's
/// lottery entry (the phone entry's and the gold egg's, under the egg variant G22) opening it through the bridge.
/// </summary>
public static class LotteryInstall
{
    public static void Wire()
    {
        CampaignSeams.LotteryLibrary = new LotteryLibraryStandIn();
        CampaignSeams.StartLotteryActivity = source => Lottery.GetInstance().startLotteryActivity(source);
    }
}
