namespace Tumblewick.Foundation.Seams;

/// <summary>The A/B switches the foundation reads and triggers; filled by the platform services.</summary>
public interface IABSwitches
{
    /// <summary>Hands the local defaults to the A/B client's configuration load.</summary>
    void LoadConfigurationWithDefaultParams(IReadOnlyDictionary<string, string> defaults);
    void TriggerNewTaskMode();
    void TriggerSpawnLevelLimit();
    void TriggerNewLootteryPhone();
    void TriggerHaptic();
    /// <summary>The quest chain replaces the daily tasks.</summary>
    bool UseNewTaskMode { get; }
    /// <summary>The haptics switch is offered on the settings screen.</summary>
    bool HasHaptic { get; }
}
