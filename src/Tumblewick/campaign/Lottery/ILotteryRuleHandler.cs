namespace Tumblewick.Campaign.Lottery;

/// <summary>Opens the rules page when the player asks for it on the lottery screen.</summary>
public interface ILotteryRuleHandler
{
    void goRulePage(LotteryActivity context);
}
