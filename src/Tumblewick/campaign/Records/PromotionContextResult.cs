namespace Tumblewick.Campaign.Records;

/// <summary>Answer of the campaign context GET; kept by the context cache.</summary>
public class PromotionContextResult
{
    public List<Awards_control> awards_control = new();
    public string rule_desc = "";
    public int error_code;
    public List<Task_list> task_list = new();
}
