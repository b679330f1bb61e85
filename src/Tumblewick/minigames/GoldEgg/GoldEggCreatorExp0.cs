namespace Tumblewick.Minigames.GoldEgg;

/// <summary>Ten eggs a day, shared by both cities; waits for a slot, no tutorial, the network, the manager and a video; 45 s apart.</summary>
public sealed class GoldEggCreatorExp0 : GoldEggCreator
{
    public override void StartCreator()
    {
        if (!Engine.Storage.Preferences.HasKey(GOLD_EGG_DAY))
        {
            setNewDay();
            GEggTimes = 10;
        }
        StartSequence(GoldEggClock());
    }

    protected override (string Name, Gate Met)[] Gates => [FreeSlot, NoTutorial, Network, ManagerReady, VideoCached];
    protected override void OnNewDay() => GEggTimes = 10;
    protected override float Pause => 45f;
}
