namespace Tumblewick.Campaign.Records;

/// <summary>One calendar day of the sign-in state.</summary>
public class SignInData
{
    public string name_zh = "";
    public string name = "";
    public int is_reward;
}
