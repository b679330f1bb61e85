namespace Tumblewick.Campaign.LuckyPhone;

/// <summary>The lucky-phone panel of the running edition in the active scene, as the phone entry and the gold egg use it.</summary>
public sealed class RunningLuckyPhonePanel : ILuckyPhonePanels
{
    public static readonly RunningLuckyPhonePanel Instance = new();
    RunningLuckyPhonePanel() { }

    public void OpenPanel()
    {
        if (!SlotMachineUINew.OpenRunning()) Engine.Diagnostics.Log.Warning("No lucky-phone panel in the scene to open.");
    }

    public bool isSlotIconInit => SlotMachineUINew.Running?.isSlotIconInit == true;
}
