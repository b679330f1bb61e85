using System.Globalization;
using Tumblewick.Engine.Diagnostics;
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

    /// <summary>
    /// The phone fragments the player holds, summed in tenths to keep the float sum exact. A fragment entry
    /// whose value is not a number counts as 0, with a warning.
    /// </summary>
    public float GetTotalPieceValue()
    {
        float tenths = 0f;
        foreach (var entry in rewards ?? [])
        {
            if (entry is null || PromotionHelper.RewardTypeOf(entry.reward) != PromotionHelper.RewardType.piece) continue;
            if (float.TryParse(entry.value, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value))
                tenths += value * 10f;
            else
                Log.Warning($"Fragment entry {entry.reward} has a value that is not a number; counted as 0.");
        }
        return tenths / 10f;
    }

    public override string ToString() => WireJson.ToDebugText(this);
}
