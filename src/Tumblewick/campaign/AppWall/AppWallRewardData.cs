/*
 * Holds the reply to a claim sent by AppWallNet.GetAppWallReward; AppWallManger.GetReward chooses
 * the outcome from error_code and logs message when the claim is refused.
 */
using System.Text.Json;
using Tumblewick.Engine.Net;

namespace Tumblewick.Campaign.AppWall;

/// <summary>The server's answer to an install-reward claim; <c>error_code</c> 0 is accepted.</summary>
public sealed class AppWallRewardData
{
    public int error_code { get; set; }
    public int cool_time { get; set; }
    public int remain_chance { get; set; }
    public int sign_in_days { get; set; }
    public int reset_times { get; set; }
    public string message { get; set; } = "";

    public override string ToString() => JsonSerializer.Serialize(this, WireJson.Indented);
}
