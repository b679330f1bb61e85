using Tumblewick.Engine.Storage;

namespace Tumblewick.Minigames.GoldEgg;

/// <summary>Eggs without a limit, one a minute at most, with the egg icon shown; waits for a slot, no tutorial, the network, the manager and a video.</summary>
public sealed class GoldEggCreatorExp5 : GoldEggCreator
{
    public override void StartCreator()
    {
        if (!Preferences.HasKey(GOLD_EGG_DAY)) setNewDay();
        Manager?.ShowEggIcon();
        StartSequence(GoldEggClock());
    }

    protected override bool HasCount => false;
    protected override (string Name, Gate Met)[] Gates => [FreeSlot, NoTutorial, Network, ManagerReady, VideoCached];
    protected override void OnNewDay() => Manager?.GEggIcon?.ResetProgress();
    protected override float Pause => 60f;

    public override void OnCityChange(object? sender, EventArgs? e) => Manager?.SetIconWanted(true);
}
