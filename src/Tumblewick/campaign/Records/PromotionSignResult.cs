namespace Tumblewick.Campaign.Records;

/// <summary>Answer of the calendar's "sign_in".</summary>
public class PromotionSignResult
{
    public int error_code;
    public int sign_in_days;
    public int cool_time_second;
    public int remain_chance;
}
