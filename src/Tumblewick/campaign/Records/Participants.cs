/*
 * Carries the participant rows with an error code and message, filled from JSON by exact field
 * name.
 */
using Tumblewick.Engine.Net;

namespace Tumblewick.Campaign.Records;

/// <summary>Answer of the participants GET.</summary>
public class Participants
{
    public int error_code;
    public List<ParticipantsList> participants_list = new();
    public string message = "";

    public override string ToString() => WireJson.ToDebugText(this);
}
