namespace Tumblewick.Campaign.LuckyPhone;

/// <summary>The lucky-phone panel of the running edition, as the phone entry and the gold egg's pages use it.</summary>
public interface ILuckyPhonePanels
{
    /// <summary>Opens the running edition's panel.</summary>
    void OpenPanel();
    /// <summary>Every prize picture of the panel's campaign context is downloaded.</summary>
    bool isSlotIconInit { get; }
}
