namespace Tumblewick.Campaign.Records;

/// <summary>How often an action was done and may be done.</summary>
public class Action_status
{
    public int limit;
    public string action_name = "";
    public int is_done;
    public string action_type = "";
    public int times;
}
