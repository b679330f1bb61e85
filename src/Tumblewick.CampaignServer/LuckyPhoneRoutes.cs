using System.Globalization;
using System.Text.Json;

namespace Tumblewick.CampaignServer;

/// <summary>
/// The lucky-phone routes of the local server: the prize ring (with its pictures in the context), the
/// player's state ("/my": chances, fragments, phone flags), the draw, the participants and the claim of a
/// prize's contact data ("/winners"). Names follow the language the client asks for ("cn" or "en").
/// </summary>
sealed class LuckyPhoneRoutes(CampaignState state, Func<string> pictureBase)
{
    /// <summary>The error code of a draw without a chance left.</summary>
    public const int NoChance = 5;
    /// <summary>The error code of a claim that lacks a field or is not backed by a prize.</summary>
    public const int ClaimRefused = 6;
    /// <summary>Fragments that make a phone.</summary>
    public const double FragmentsPerPhone = 10;

    internal readonly record struct Prize(string Name, string NameZh, string NameEn, double Value, int Weight);

    /// <summary>The eight prizes of the ring, in the server's order, with the weight of each in a draw.</summary>
    internal static readonly Prize[] Ring =
    [
        new("nothing", "谢谢参与", "Thanks for Playing", 0, 24),
        new("secret_gift", "神秘礼物", "Secret Gift", 0, 14),
        new("IPHONE_piece_one", "iPhone 11碎片*1", "Fragment*1", 1, 20),
        new("crazy_mode", "疯狂模式", "Crazy Mode", 0, 12),
        new("secret_box", "神秘宝箱", "Mystery Box", 0, 12),
        new("IPHONE_piece_two", "iPhone 11碎片*2", "Fragment*2", 2, 10),
        new("IPHONE_piece_three", "iPhone 11碎片*3", "Fragment*3", 3, 6),
        new("IPHONE", "iPhone 11", "iPhone 11", 1, 2),
    ];

    static readonly int TotalWeight = Ring.Sum(p => p.Weight);

    static bool IsFragment(string name) => name.StartsWith("IPHONE_piece_", StringComparison.Ordinal);

    static string NameOf(Prize p, string lan) => lan == "en" ? p.NameEn : p.NameZh;

    static string Number(double v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    static CampaignAnswers.Reply Refuse(int code, string message) => CampaignAnswers.Json(new { error_code = code, message });

    public CampaignAnswers.Reply PrizeList(string lan) => CampaignAnswers.Json(new
    {
        awards_control = Ring.Select(r => new { name = r.Name, name_zh = NameOf(r, lan) }).ToArray(),
        error_code = 0,
    });

    /// <summary>The campaign context: the ring with a picture per prize, the rules and the campaign's tasks.</summary>
    public CampaignAnswers.Reply Context(string lan) => CampaignAnswers.Json(new
    {
        awards_control = Ring.Select(r => new { image = $"{pictureBase()}/prize/{r.Name}.png", name = r.Name, name_zh = NameOf(r, lan) }).ToArray(),
        rule_desc = lan == "en"
            ? "Every draw uses one chance.#space#Collect 10 fragments to redeem the phone."
            : "每次抽奖消耗一次机会；#space#集满10枚碎片即可兑换手机。",
        error_code = 0,
        task_list = new object[]
        {
            new { show_order = 1, name = "观看视频", reward_desc = "抽奖机会*1", is_group = 0, action_name = "see_video", is_show = 1, reward_type = "chance" },
            new { show_order = 2, name = "6级灵兽奖励", reward_desc = "抽奖机会*1", is_group = 0, action_name = "achieve_grade_6", is_show = 1, reward_type = "chance" },
            new { show_order = 3, name = "12级灵兽奖励", reward_desc = "抽奖机会*1", is_group = 0, action_name = "achieve_grade_12", is_show = 1, reward_type = "chance" },
            new { show_order = 1, name = "5级灵兽奖励", reward_desc = "iPhone 11碎片*1", is_group = 0, action_name = "achieve_grade_5", is_show = 1, reward_type = "reward" },
        },
    });

    /// <summary>The player's prizes, chances and phone flags; a fragment entry's value is the fragments it is worth.</summary>
    public CampaignAnswers.Reply MyState(string token) => state.Read(token, p => CampaignAnswers.Json(new
    {
        error_code = 0,
        rewards = p.Rewards.Select(r =>
        {
            var prize = Ring.FirstOrDefault(x => x.Name == r.Key);
            return new { reward = r.Key, reward_zh = prize.NameZh ?? r.Key, value = Number(r.Value), count = 1 };
        }).ToArray(),
        remain_chance = p.RemainChance,
        is_need_user_info = p.Rewards.ContainsKey("IPHONE") && !p.ContactReceivedFor.Contains("phone") ? 1 : 0,
        is_get_phone = p.Rewards.ContainsKey("IPHONE") ? 1 : 0,
    }));

    /// <summary>
    /// A prize drawn at random by weight. The lucky-phone draw spends one chance and is refused without one;
    /// the egg hit (<paramref name="needChance"/> false) spends none.
    /// </summary>
    public CampaignAnswers.Reply Draw(string token, string body, bool needChance)
    {
        string lan = CampaignAnswers.Field(body, "lan");
        return state.Change(token, p =>
        {
            if (needChance && p.RemainChance <= 0) return Refuse(NoChance, "没有抽奖机会");
            if (needChance) p.RemainChance--;
            p.Draws++;
            var prize = Pick(Random.Shared.Next(TotalWeight));
            if (prize.Value > 0) p.Rewards[prize.Name] = Math.Round(p.Rewards.GetValueOrDefault(prize.Name) + prize.Value, 2);
            return CampaignAnswers.Json(new
            {
                remain_chance = p.RemainChance,
                rewards_list = new[] { new { reward = prize.Name, value = Number(prize.Value), reward_zh = NameOf(prize, lan) } },
                error_code = 0,
            });
        });
    }

    static Prize Pick(int roll)
    {
        foreach (var prize in Ring)
        {
            if (roll < prize.Weight) return prize;
            roll -= prize.Weight;
        }
        return Ring[0];
    }

    public static CampaignAnswers.Reply Participants() => CampaignAnswers.Json(new
    {
        error_code = 0,
        participants_list = new[]
        {
            new { user = 10086, reward = "iPhone 11碎片*1" },
            new { user = 20417, reward = "神秘礼物" },
            new { user = 31552, reward = "疯狂模式" },
        },
        message = "",
    });

    /// <summary>
    /// The contact data of a won phone ("phone") or of a fragment exchange ("piece"). Every field must be filled
    /// and the prize must be held. Only the fact that data arrived, and for which prize, is kept: never the data.
    /// </summary>
    public CampaignAnswers.Reply Claim(string token, string body)
    {
        string[] fields = ["name", "uid", "phone", "address"];
        if (fields.Any(f => CampaignAnswers.Field(body, f).Trim().Length == 0)) return Refuse(ClaimRefused, "信息不完整");
        string ch = CampaignAnswers.Field(body, "ch");
        return state.Change(token, p =>
        {
            bool held = ch switch
            {
                "phone" => p.Rewards.ContainsKey("IPHONE"),
                "piece" => p.Rewards.Where(r => IsFragment(r.Key)).Sum(r => r.Value) >= FragmentsPerPhone - 1e-6,
                _ => false,
            };
            if (!held) return Refuse(ClaimRefused, "没有可领取的奖品");
            if (!p.ContactReceivedFor.Contains(ch)) p.ContactReceivedFor.Add(ch);
            return CampaignAnswers.Json(new { error_code = 0, message = "" });
        });
    }
}
