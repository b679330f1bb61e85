using Tumblewick.Engine.Net;

namespace Tumblewick.Campaign.Records;

/// <summary>Answer of the winners GET. It declares its own error code, which the client tests.</summary>
public class PromotionWinnerList : BaseModel
{
    public new int error_code;
    public List<WinnerList> winner_list = new();

    public override string ToString() => WireJson.ToDebugText(this);
}
