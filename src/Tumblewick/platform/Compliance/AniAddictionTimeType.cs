/*
 * Results of AntiAddictionHandler's daily and trial checks; its timers pass on each except None.
 */
namespace Tumblewick.Platform.Compliance;

/// <summary>Outcomes of the play-time rules.</summary>
public enum AniAddictionTimeType
{
    None = 0,
    FiveMinBefore = 1,
    BeyondPlayMaxTime = 2,
    ForcedOffline = 3,
    At22PM = 4,
    ForcedAt22PM = 5,
    TrialBeyondOneHour = 6,
    TrialNeedAuth = 7,
}
