namespace Tumblewick.Campaign.LuckyPhone;

public sealed partial class SlotMachineUINew
{
    void StartWinnersPoll() { }
    public void GetParticipants() { }
    void StopMarquees() { }
}
