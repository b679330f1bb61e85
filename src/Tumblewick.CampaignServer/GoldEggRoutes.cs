/*
 * Matches a request to one of three answers and builds each from the player's stored state. Both
 * draws move through their prize tables with one shared strike counter, so a strike on either
 * route also advances the other's next prize. The draws go through state.Change because they alter
 * the counter and the rewards, while the context only reads. No draw here checks or spends a
 * chance.
 */
using System.Globalization;

namespace Tumblewick.CampaignServer;

/// <summary>
/// The gold egg's routes: the campaign's "hit_egg" draw (POST, under "/promotion/…/" + strategy) and the lucky-draw
/// server's gold-egg context ("prize") and draw ("hitegg"). Each strike draws one prize from a list that holds only
/// prizes the game has a result page for; fragments are credited to the player like the lucky-phone draw's.
/// </summary>
sealed class GoldEggRoutes(CampaignState state)
{
    public const string LuckyDrawBase = "game/luckydraw/brovek/lucky-draw-2";

    /// <summary>The answer for a gold-egg path, or null when <paramref name="seg"/> is none of them.</summary>
    public CampaignAnswers.Reply? TryAnswer(string method, string[] seg, string token)
    {
        string path = string.Join('/', seg);
        if (method == "GET" && path == LuckyDrawBase + "/prize") return Context(token);
        if (method == "GET" && path == LuckyDrawBase + "/hitegg") return HitEgg22(token);
        // The length test comes first, so the index reads after it cannot fail on a short or empty
        // path.
        bool campaign = seg.Length >= 3 && seg[0] == "promotion" && seg[^1] == "hit_egg";
        // Accepts promotion/v2/x/hit_egg as well as promotion/x/hit_egg; four segments with any
        // other second one fall through to null.
        bool versioned = seg.Length == 4 && seg[1] is "v2" or "v3";
        if (method == "POST" && campaign && (seg.Length == 3 || versioned)) return HitEgg19(token);
        return null;
    }

    static long Now => DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    CampaignAnswers.Reply HitEgg19(string token) => state.Change(token, p =>
    {
        // The index uses the count before the increment: with 7 strikes stored, 7 % 6 = 1 gives
        // crazy_mode, and the count becomes 8.
        var prize = GoldEggPrizes.HitEgg[p.EggDraws++ % GoldEggPrizes.HitEgg.Length];
        // Rounding stops binary drift from building up: three wins of 0.1 would otherwise be
        // stored as 0.30000000000000004. The IPHONE_piece_ names also count towards the
        // lucky-phone claim's fragment total.
        if (prize.Value > 0) p.Rewards[prize.Name] = Math.Round(p.Rewards.GetValueOrDefault(prize.Name) + prize.Value, 2);
        return CampaignAnswers.Json(new
        {
            remain_chance = p.RemainChance,
            rewards_list = new[] { new { reward = prize.Name, value = prize.Value.ToString("0.##", CultureInfo.InvariantCulture), reward_zh = prize.NameZh } },
            error_code = 0,
        });
    });

    CampaignAnswers.Reply HitEgg22(string token) => state.Change(token, p =>
    {
        var prize = GoldEggPrizes.LuckyDraw[p.EggDraws++ % GoldEggPrizes.LuckyDraw.Length];
        // Fragments are keyed by award type and grow by whole ones, the keys that Fragments reads
        // back; "thanks" leaves no entry.
        if (prize.AwardType != "thanks") p.Rewards[prize.AwardType] = p.Rewards.GetValueOrDefault(prize.AwardType) + 1;
        return CampaignAnswers.Json(new
        {
            data = new
            {
                fragment = Fragments(p),
                free_draw = 0,
                prize = new { id = prize.Id, kind = prize.AwardType == "thanks" ? "none" : "fragment", award_type = prize.AwardType, award_num = 1, image = "", intro = prize.Title },
                site_map = new { site_id = prize.Id, image = "", intro = prize.Title, prize_id = prize.Id },
                toast = new { image = "", sub_title = prize.SubTitle, title = prize.Title },
                today_draw_num = p.EggDraws,
                total_draw_day = 1,
            },
            error_code = 0,
            result_message = "ok",
            time_unix = Now,
        });
    });

    CampaignAnswers.Reply Context(string token) => state.Read(token, p => CampaignAnswers.Json(new
    {
        data = new
        {
            api_version = "1.9",
            app_id = 1,
            fragment = Fragments(p),
            free_draw = 0,
            idf = "gold_egg",
            period = "local",
            prizeList = GoldEggPrizes.LuckyDraw.Select(x => new { id = x.Id, kind = "fragment", award_type = x.AwardType, award_num = 1, image = "", intro = x.Title }).ToArray(),
        },
        error_code = 0,
        result_message = "ok",
        time_unix = Now,
    }));

    /// <summary>
    /// Lists both kinds even when the player holds none, as a missing reward reads as 0. Called
    /// inside a draw, it already includes the fragment just won.
    /// </summary>
    static object[] Fragments(PlayerState p) =>
    [
        .. new[] { "mobile", "tv" }.Select(kind => (object)new
        {
            award_type = kind,
            intro = kind,
            image = "",
            min_claim_num = 10,
            user_get_num = (int)p.Rewards.GetValueOrDefault(kind),
            claim_prize_num = 0,
        }),
    ];
}
