namespace Tumblewick.Campaign.AppWall;

/// <summary>The install reward of each of the maker's games, by package id (compared as exact texts).</summary>
public static class RewardConfig
{
    public enum RewardType { phoneChip = 0, gold = 1, defaultHamster = 2, raffleTime = 3 }

    public sealed record Config(string Package, RewardType RewardType, int RewardCount, string Describe);

    public static readonly IReadOnlyList<Config> Configs =
    [
        new("zelmo.games.orvanel.hearthbay.android", RewardType.phoneChip, 1, "1个手机碎片"),
        new("com.zelmo.games.pelthorn.android", RewardType.gold, 20000, "奖励金币20K"),
        new("com.zelmo.game.grisvale.android", RewardType.defaultHamster, 3, "默认仓鼠等级+3级"),
        new("com.zelmo.games.dunmarra.android", RewardType.raffleTime, 1, "送1次抽奖机会"),
        new("zelmo.games.ostrevin.android", RewardType.raffleTime, 1, "送1次抽奖机会"),
    ];

    /// <summary>The first row of <paramref name="package"/>, or null.</summary>
    public static Config? GetReward(string package) => Configs.FirstOrDefault(c => c.Package == package);
}
