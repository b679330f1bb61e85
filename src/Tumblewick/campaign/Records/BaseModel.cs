using Tumblewick.Engine.Net;

namespace Tumblewick.Campaign.Records;

/// <summary>Answer of the contact-data POST and the key-action POST.</summary>
public class BaseModel
{
    public int error_code;
    public string message = "";

    public override string ToString() => WireJson.ToDebugText(this);
}
