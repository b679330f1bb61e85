using Tumblewick.Engine.Scene;

namespace Tumblewick.Campaign.Lottery;

/// <summary>Publishes, every frame, what the lottery library's questions are answered from.</summary>
public sealed class LotteryPump : Behaviour
{
    public Lottery? bridge;

    protected override void Awake() => DontDestroyOnLoad();

    protected override void Update() => bridge?.Publish();
}
