using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Storage;
using Tumblewick.Foundation.Seams;

namespace Tumblewick.Foundation.Settings;

/// <summary>The haptics switch ("HAPTIC", 1 on) and the game's one haptic hook, which gives no feedback on the desktop.</summary>
public sealed class HapticManager : Behaviour
{
    public enum UIFeedbackType { Selection = 0, ImpactLight = 1, ImpactMedium = 2, ImpactHeavy = 3, Success = 4, Warning = 5, Error = 6 }

    public const string HapticKey = "HAPTIC";

    public static HapticManager? instance => Registered<HapticManager>.Alive;

    public bool isHaptic;

    protected override void Awake()
    {
        if (instance is { } first && !ReferenceEquals(first, this)) { SceneObject.Destroy(); return; }
        Registered<HapticManager>.Set(this);
        DontDestroyOnLoad();
    }

    protected override void OnDestroy()
    {
        Registered<HapticManager>.Clear(this);
    }

    protected override void Start()
    {
        FoundationSeams.ABSwitches.TriggerHaptic();
        if (ShouldShowHapticSetting())
        {
            isHaptic = Preferences.GetInt(HapticKey, 1) == 1;
        }
        else
        {
            Preferences.SetInt(HapticKey, 0);
            isHaptic = false;
        }
    }

    public bool ShouldShowHapticSetting() => FoundationSeams.ABSwitches.HasHaptic;

    public bool IsHapticOn() => isHaptic;

    public void ChangeHapticSwitchState()
    {
        Preferences.SetInt(HapticKey, isHaptic ? 0 : 1);
        isHaptic = !isHaptic;
    }

    /// <summary>The hook through which the game asks for haptic feedback; there is no device feedback here.</summary>
    public static void Generate(UIFeedbackType type) { }
}
