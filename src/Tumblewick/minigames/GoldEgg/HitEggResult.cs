using Tumblewick.Engine.Net;

namespace Tumblewick.Minigames.GoldEgg;

/// <summary>Answer of the G22 draw (the lucky-draw "hitegg" GET); a missing field keeps its zero value.</summary>
public sealed class HitEggResult
{
    public Data? data;
    public int error_code;
    public string result_message = "";
    public int time_unix;

    /// <summary>The prize id of this draw, or "" when the answer names none.</summary>
    public string AwardType => data?.prize?.award_type ?? "";

    public override string ToString() => WireJson.ToDebugText(this);

    /// <summary>The draw.</summary>
    public sealed class Data
    {
        public List<Fragment> fragment = new();
        public int free_draw;
        public Prize? prize;
        public Site_map? site_map;
        public Toast? toast;
        public int today_draw_num;
        public int total_draw_day;
    }

    /// <summary>The prize of this draw; <see cref="award_type"/> selects the result page.</summary>
    public sealed class Prize
    {
        public int id;
        public string kind = "";
        public string award_type = "";
        public int award_num;
        public string image = "";
        public string intro = "";
    }

    /// <summary>The prize's place on the server's prize ring.</summary>
    public sealed class Site_map
    {
        public int site_id;
        public string image = "";
        public string intro = "";
        public int prize_id;
    }

    /// <summary>The two lines of the G22 result page.</summary>
    public sealed class Toast
    {
        public string image = "";
        public string sub_title = "";
        public string title = "";
    }

    /// <summary>One of the player's fragment counts.</summary>
    public sealed class Fragment
    {
        public string award_type = "";
        public string intro = "";
        public string image = "";
        public int min_claim_num;
        public int user_get_num;
        public int claim_prize_num;
    }
}
