namespace Tumblewick.CampaignServer;

/// <summary>What the local server's gold-egg draws hand out, in the order the strikes draw them.</summary>
public static class GoldEggPrizes
{
    /// <summary>The "hit_egg" prizes, in the order the strikes draw them: no prize, crazy mode and phone fragments.</summary>
    public static readonly (string Name, string NameZh, double Value)[] HitEgg =
    [
        ("IPHONE_piece_one", "iPhone 11碎片*1", 0.1),
        ("crazy_mode", "疯狂模式", 0),
        ("nothing", "谢谢参与", 0),
        ("IPHONE_piece_two", "iPhone 11碎片*2", 0.2),
        ("Mate30_piece_one", "Mate30碎片*1", 0.1),
        ("nothing", "谢谢参与", 0),
    ];

    /// <summary>The lucky-draw server's prizes: a phone fragment, a TV fragment, or thanks.</summary>
    public static readonly (int Id, string AwardType, string Title, string SubTitle)[] LuckyDraw =
    [
        (1, "mobile", "恭喜获得手机碎片", "集齐碎片即可兑换手机"),
        (2, "tv", "恭喜获得电视碎片", "集齐碎片即可兑换电视"),
        (3, "thanks", "谢谢参与", "下次好运"),
    ];
}
