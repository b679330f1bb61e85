using System.Globalization;
using Tumblewick.Engine.Net;
using Tumblewick.Campaign.Client;

namespace Tumblewick.Campaign.Records;

/// <summary>Answer of the "my" GET: the player's prizes and chances.</summary>
public class PromotionUserInfo
{
    public int error_code;
    public List<PromotionReward> rewards = new();
    public int remain_chance;
    public int is_need_user_info;
    public int is_get_phone;

    /// <summary>The phone fragments the player holds, summed in tenths to keep the float sum exact.</summary>
    public float GetTotalPieceValue()
    {
        float tenths = 0f;
        foreach (var entry in rewards)
        {
            if (PromotionHelper.RewardTypeOf(entry.reward) != PromotionHelper.RewardType.piece) continue;
            tenths += float.Parse(entry.value, NumberStyles.Float, CultureInfo.InvariantCulture) * 10f;
        }
        return tenths / 10f;
    }

    public override string ToString() => WireJson.ToDebugText(this);
}
