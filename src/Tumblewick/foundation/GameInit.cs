using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;
using Tumblewick.Foundation.Data;
using Tumblewick.Foundation.Seams;

namespace Tumblewick.Foundation;

/// <summary>The start-up object: loads the static data and the day's tasks, fixes input and the frame rate.</summary>
public sealed class GameInit : Behaviour
{
    /// <summary>Only one touch is tracked while this is false.</summary>
    public static bool MultiTouchEnabled { get; private set; } = true;

    static GameInit() => StaticState.RegisterReset(() => MultiTouchEnabled = true);

    protected override void Start()
    {
        MultiTouchEnabled = false;
        StaticDataManager.Instance.Init();
        FoundationSeams.Game.TaskInit();
        FoundationSeams.Game.NewBuffInit();
        Time.TargetFrameRate = 60;
    }
}
