namespace Tumblewick.Campaign.Records;

/// <summary>One participant of the campaign.</summary>
public class ParticipantsList
{
    public int user;
    public string reward = "";
}
