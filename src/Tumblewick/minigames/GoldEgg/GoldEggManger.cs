using Tumblewick.Campaign.LuckyPhone;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Timing;
using Tumblewick.Foundation;
using Tumblewick.Game;
using Tumblewick.Game.Cities;
using Tumblewick.Platform;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Minigames.GoldEgg;

/// <summary>
/// The gold egg's scene singleton: picks the dialog variant (the egg type), finds the dialog and the top bar's
/// egg icon, hands golden-egg taps to the dialog and the player's experience to the icon, and lets the creator
/// of the A/B experiment put golden eggs on the board.
/// </summary>
public sealed class GoldEggManger : Behaviour
{
    public enum GoldEggType { G19 = 0, G22 = 1 }

    public const string GoldEggTypeKey = "GoldEggTypeKey";
    public const string Dialog19Path = GoldEggView.CanvasName + "/GoldEggDialog19";
    public const string Dialog22Path = GoldEggView.CanvasName + "/GoldEggDialog22";
    public const string IconPath = "HomeCanvas/TopBar/" + GoldEggIconView.ObjectName;

    /// <summary>Seconds of frame time the context wait gives one request before it asks again.</summary>
    public const float ContextRetrySeconds = 10f;

    static GoldEggManger? instance;

    static GoldEggManger() => StaticState.RegisterReset(() => instance = null);

    /// <summary>The manager of the scene, set when its object is created.</summary>
    public static GoldEggManger? Instance => instance is { IsDestroyed: false } m ? m : null;

    public GoldEggUI? GEggUI;
    public GoldEggIcon? GEggIcon;
    public GoldEggExpManger? EggExpManger;
    public GoldenEggNet? goldEggNet;
    public GoldEggType goldEggType = GoldEggType.G19;
    public bool inited;

    /// <summary>Builds the dialog of a variant when the scene does not hold it yet (the view sets this).</summary>
    public Func<GoldEggType, GoldEggUI?>? dialogSource;

    /// <summary>The creator variant wants the egg icon shown (it shows only in Shanghai).</summary>
    public bool IconWanted { get; private set; }

    bool started, createStarted;
    readonly List<(string Id, Action<object?, EventArgs?> Handler)> subscriptions = new();

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        Subscribe(EventDefine.GoldenEggClick, OnGoldenEggClick);
        goldEggType = GoldEggType.G19;
        StartCreate();
    }

    protected override void OnDestroy()
    {
        foreach (var (id, h) in subscriptions) EventManager.Instance.RemoveEventListener(id, h);
        subscriptions.Clear();
        if (ReferenceEquals(instance, this)) instance = null;
    }

    void Subscribe(string id, Action<object?, EventArgs?> handler)
    {
        EventManager.Instance.AddEventListener(id, handler);
        subscriptions.Add((id, handler));
    }

    /// <summary>
    /// Finds the variant's dialog and the egg icon, sets the icon's visibility and the campaign icon, adds the
    /// creator and initialises the dialog. Runs once; the manager counts as ready only when both were found.
    /// </summary>
    public void StartCreate()
    {
        if (createStarted) return;
        createStarted = true;
        var scene = SceneObject.Scene;
        var dialogPath = goldEggType == GoldEggType.G22 ? Dialog22Path : Dialog19Path;
        GEggUI = scene.Find(dialogPath)?.GetComponent<GoldEggUI>() ?? dialogSource?.Invoke(goldEggType);
        GEggIcon = scene.Find(IconPath)?.GetComponent<GoldEggIcon>();
        if (GEggUI is null || GEggIcon is null)
        {
            Log.Error($"Gold egg not started: {(GEggUI is null ? dialogPath : IconPath)} is missing from the scene.");
            GEggUI = null;
            GEggIcon = null;
            return;
        }
        IconWanted = ABTestHelper.Instance.GetGoldEggType() == ABTestHelper.GoldEggExp.type2;
        ApplyIconVisibility();
        GEggUI.PromotionIcon?.GetComponent<PromotionIcon>()?.SetAndroidIcon((int)goldEggType);
        Subscribe(EventDefine.CityChange, OnCityChange);
        EggExpManger = SceneObject.AddComponent<GoldEggExpManger>();
        started = true;
        inited = true;
        EggExpManger.StartCreate();
        GEggUI.Init();
    }

    /// <summary>
    /// Takes the egg type from the lucky-draw server's context: asks for it, again every 10 s of frame time
    /// until one is there, then applies its version and starts the feature when a type is stored.
    /// </summary>
    public IEnumerator<Wait?> WaitForGoldEggContext()
    {
        goldEggNet = SceneObject.GetComponent<GoldenEggNet>() ?? SceneObject.AddComponent<GoldenEggNet>();
        goldEggNet.GetGoldContext();
        float left = ContextRetrySeconds;
        while (!goldEggNet.isContextInit)
        {
            yield return null;
            left -= Engine.Timing.Time.DeltaTime;
            if (left > 0f || goldEggNet.isContextInit) continue;
            goldEggNet.GetGoldContext();
            left = ContextRetrySeconds;
        }
        InitGoldType(goldEggNet.PContext?.data?.api_version);
        if (Preferences.HasKey(GoldEggTypeKey)) StartCreate();
    }

    /// <summary>
    /// Stores the type a given API version selects ("1.9" or "19": G19, else G22) and applies the stored type.
    /// Once the feature has started, its type stays for the run; the stored type applies from the next start.
    /// </summary>
    public void InitGoldType(string? apiVersion)
    {
        if (apiVersion is not null)
        {
            var type = apiVersion is "1.9" or "19" ? GoldEggType.G19 : GoldEggType.G22;
            Preferences.SetString(GoldEggTypeKey, type.ToString());
        }
        if (started) return;
        switch (Preferences.GetString(GoldEggTypeKey))
        {
            case "G19": goldEggType = GoldEggType.G19; break;
            case "G22": goldEggType = GoldEggType.G22; break;
        }
    }

    public void OnGoldenEggClick(object? sender, EventArgs? e) => GEggUI?.OnGoldenEggClick(sender, e);

    public void PressGoldUIClose(string type) => GEggUI?.PressClose(type);

    public void ShowEggIcon()
    {
        IconWanted = true;
        ApplyIconVisibility();
    }

    public void HideEggIcon()
    {
        IconWanted = false;
        ApplyIconVisibility();
    }

    /// <summary>Sets what the creator variant wants of the icon, then shows or hides it.</summary>
    internal void SetIconWanted(bool wanted)
    {
        IconWanted = wanted;
        ApplyIconVisibility();
    }

    /// <summary>The icon is shown exactly when the creator variant wants it and the current city is Shanghai.</summary>
    public bool IconShouldShow => IconWanted && CityManager.Instance.currentCityName == nameof(CityManager.CityName.Shanghai);

    /// <summary>Shows or hides the icon by <see cref="IconShouldShow"/>; every city-change handler ends here, in any order.</summary>
    public void ApplyIconVisibility() => GEggIcon?.SceneObject.SetActive(IconShouldShow);

    /// <summary>Passes experience to the icon while it should show (the icon keeps Shanghai's experience only).</summary>
    public void AddExp(long exp)
    {
        if (GEggIcon is null || !IconShouldShow) return;
        GEggIcon.AddExp(exp);
    }

    public void OnCityChange(object? sender, EventArgs? e) => ApplyIconVisibility();
}
