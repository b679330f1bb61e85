using Tumblewick.Engine.Storage;
using Tumblewick.Platform.Stores;

namespace Tumblewick.Campaign.Lottery;

/// <summary>The lottery version last opened, stored by its name ("V_2_0") under "LAST_LOTTERY_VERSION".</summary>
public static class LotteryVersionHelper
{
    public const string Key = "LAST_LOTTERY_VERSION";

    public static LotteryVersion LastVersion
    {
        get => Enum.TryParse<LotteryVersion>(Preferences.GetString(Key), out var v) && Enum.IsDefined(v) ? v : LotteryVersion.EMPTY;
        set => Preferences.SetString(Key, value.ToString());
    }
}
