namespace Tumblewick.Minigames.GoldEgg;

/// <summary>The gold-egg context of the lucky-draw server: its API version, the prizes and the player's fragments.</summary>
public static class GoldContext
{
    /// <summary>The context answer; a missing field keeps its zero value.</summary>
    public sealed class GoldenEggContextResult
    {
        public Data? data;
        public int error_code;
        public string result_message = "";
        public int time_unix;
    }

    public sealed class Data
    {
        /// <summary>"1.9" or "19" select the egg type G19, anything else G22.</summary>
        public string? api_version;
        public int app_id;
        public List<Fragment> fragment = new();
        public int free_draw;
        public string idf = "";
        public string period = "";
        public List<PrizeList> prizeList = new();
    }

    public sealed class Fragment
    {
        public string award_type = "";
        public string intro = "";
        public string image = "";
        public int min_claim_num;
        public int user_get_num;
        public int claim_prize_num;
    }

    public sealed class PrizeList
    {
        public int id;
        public string kind = "";
        public string award_type = "";
        public int award_num;
        public string image = "";
        public string intro = "";
    }
}
