using System.Globalization;

namespace Tumblewick.Campaign.Records;

/// <summary>A prize the player holds.</summary>
public class PromotionReward
{
    public string reward = "";
    public string reward_zh = "";
    public string value = "";
    public int count;

    /// <summary>The amount as a number; throws <see cref="FormatException"/> when it is not one.</summary>
    public float GetValue() => float.Parse(value, NumberStyles.Float, CultureInfo.InvariantCulture);
}
