using System.Globalization;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;
using Tumblewick.Game;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Events;

namespace Tumblewick.Minigames.GoldEgg;

/// <summary>
/// The top bar's golden egg: part of every experience gain in Shanghai fills it; when full its button and hammer
/// appear and a tap opens the gold-egg dialog, just as a golden egg on the board does.
/// </summary>
public sealed class GoldEggIcon : Behaviour
{
    public const string EGG_ICON_LEVEL = "EggIconLevel";
    public const string EGG_ICON_EXP = "EggIconExp";

    public EggFill? eggFill;
    public float Progress;
    public long allExp;
    public SceneObject? hammer;
    public Button? button;

    bool initialised;

    /// <summary>The egg's level; the player level of Shanghai while none is stored.</summary>
    public int CurrentLevel
    {
        get => Preferences.GetInt(EGG_ICON_LEVEL, CityManager.Instance.GetCity(nameof(CityManager.CityName.Shanghai)).level);
        set => Preferences.SetInt(EGG_ICON_LEVEL, value);
    }

    /// <summary>The egg's experience, stored as decimal text; text that does not read gives 0.</summary>
    public long CurrentExp
    {
        get => long.TryParse(Preferences.GetString(EGG_ICON_EXP, "0"), NumberStyles.Integer, CultureInfo.InvariantCulture, out long v) ? v : 0;
        set => Preferences.SetString(EGG_ICON_EXP, value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Experience a level needs: (e^(0.35 (L + 1)) − e^(0.35 L)) × 25 in single precision, truncated. Beyond what a
    /// 32-bit integer holds (from level 54) it stays at <see cref="int.MaxValue"/>, also where the floats overflow.
    /// </summary>
    public static long CalculateXpToNextLevel(int level)
    {
        float a = MathF.Exp(0.35f * (level + 1));
        float b = MathF.Exp(0.35f * level);
        float need = (a - b) * 25f;
        if (float.IsNaN(need) || need >= int.MaxValue) return int.MaxValue;
        return Math.Max(1, (int)need);
    }

    protected override void Start() => EnsureInit();

    protected override void OnDestroy()
    {
        if (initialised) EventManager.Instance.RemoveEventListener(EventDefine.CityChange, OnCityChange);
    }

    void EnsureInit()
    {
        if (initialised) return;
        initialised = true;
        if (!Preferences.HasKey(EGG_ICON_LEVEL)) CurrentLevel = CurrentLevel;
        eggFill ??= SceneObject.GetComponent<EggFill>();
        hammer ??= SceneObject.Find("Hammer");
        button ??= SceneObject.GetComponent<Button>();
        EventManager.Instance.AddEventListener(EventDefine.CityChange, OnCityChange);
        allExp = CalculateXpToNextLevel(CurrentLevel);
        Progress = (float)CurrentExp / allExp;
        UpdateProgress(true);
    }

    /// <summary>Adds experience to the egg (Shanghai only).</summary>
    public void AddExp(long exp)
    {
        EnsureInit();
        if (CityManager.Instance.currentCityName != nameof(CityManager.CityName.Shanghai)) return;
        long now = CurrentExp + exp;
        CurrentExp = now;
        Progress = now < allExp ? (float)now / allExp : 1f;
        UpdateProgress(false);
    }

    /// <summary>A new, empty egg with the requirement of the current player level.</summary>
    public void ResetProgress()
    {
        EnsureInit();
        CurrentLevel = CityManager.Instance.currentCity.level;
        allExp = CalculateXpToNextLevel(CurrentLevel);
        CurrentExp = 0;
        Progress = 0f;
        UpdateProgress(true);
    }

    public void UpdateProgress(bool isImmediate)
    {
        if (Progress > 1f) Progress = 1f;
        bool full = Progress >= 1f;
        if (button is not null) button.Interactable = full;
        hammer?.SetActive(full);
        if (eggFill is null) return;
        if (isImmediate) eggFill.SetFillImmediate(Progress);
        else eggFill.amount = Progress;
    }

    /// <summary>The full egg's tap: the gold-egg dialog opens for it.</summary>
    public void PressEgg() =>
        EventManager.Instance.DispatchEvent(EventDefine.GoldenEggClick, this, new GoldenEggArgs { GeggIcon = this });

    public void OnCityChange(object? sender, EventArgs? e)
    {
        if (GoldEggManger.Instance is { } m && ReferenceEquals(m.GEggIcon, this)) m.ApplyIconVisibility();
        else SceneObject.SetActive(CityManager.Instance.currentCityName == nameof(CityManager.CityName.Shanghai));
    }
}
