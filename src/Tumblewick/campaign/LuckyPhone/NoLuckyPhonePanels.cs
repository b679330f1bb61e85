using Tumblewick.Engine.Diagnostics;

namespace Tumblewick.Campaign.LuckyPhone;

/// <summary>No lucky-phone panel in the scene: opening it is logged, its pictures never count as loaded.</summary>
public sealed class NoLuckyPhonePanels : ILuckyPhonePanels
{
    public static readonly NoLuckyPhonePanels Instance = new();
    NoLuckyPhonePanels() { }

    public void OpenPanel() => Log.Info("Lucky-phone panel not available.");
    public bool isSlotIconInit => false;
}
