using Tumblewick.Engine.Hosting;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Game.Goals;

/// <summary>The A/B switch that chooses the goal system, read through one place so a test or a debug flag can turn it.</summary>
public static class GoalSwitches
{
    static GoalSwitches() => StaticState.RegisterReset(Reset);

    /// <summary>The quest chain (and its tips) replaces the daily tasks.</summary>
    public static Func<bool> UseNewTaskMode { get; set; } = DefaultNewTaskMode;

    static bool DefaultNewTaskMode() => ABTestHelper.Instance.UseNewTaskMode();

    public static void Reset() => UseNewTaskMode = DefaultNewTaskMode;
}
