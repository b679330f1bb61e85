namespace Tumblewick.Campaign.Records;

/// <summary>One campaign task (also an element of the built-in task list).</summary>
public class Task_list
{
    public int show_order;
    public string name = "";
    public string reward_desc = "";
    public int is_group;
    public string action_name = "";
    public int is_show;
    public string reward_type = "";
}
