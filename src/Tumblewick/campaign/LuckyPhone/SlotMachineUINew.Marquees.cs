namespace Tumblewick.Campaign.LuckyPhone;

public sealed partial class SlotMachineUINew
{
    void StartWinnersPoll() { }
    void OpenSignIn() { }
    public void GetParticipants() { }
    void StopMarquees() { }
}
