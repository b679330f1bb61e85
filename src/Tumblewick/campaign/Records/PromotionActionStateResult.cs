namespace Tumblewick.Campaign.Records;

/// <summary>Answer of the action-status GET.</summary>
public class PromotionActionStateResult
{
    public int error_code;
    public List<Action_status> action_status = new();
}
