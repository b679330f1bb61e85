/*
 * Holds the server's answer to an action PUT; the red-packet claim counts any non-zero error_code
 * as refused.
 */
using Tumblewick.Engine.Net;

namespace Tumblewick.Campaign.Records;

/// <summary>Answer of an action PUT.</summary>
public class PromotionAwardResult
{
    public int error_code;
    public int cool_time;
    public int remain_chance;
    public int sign_in_days;
    public int reset_times;
    public string message = "";

    public override string ToString() => WireJson.ToDebugText(this);
}
