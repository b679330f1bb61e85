using Tumblewick.Engine.Net;

namespace Tumblewick.Campaign.Records;

/// <summary>Answer of the campaign list GET: the prize ring.</summary>
public class PromotionInfo
{
    public List<AwardsControl> awards_control = new();
    public int error_code;

    public override string ToString() => WireJson.ToDebugText(this);
}
