using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;
using Tumblewick.Engine.Tweening;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Art;
using Tumblewick.Foundation.Data;

namespace Tumblewick.Game.Board;

/// <summary>
/// The look of a board piece: the box of its kind while packed, the creature with its level badge once open,
/// the merge highlight, the pop of a merge, the burst of an opened box and the floating amount of a production.
/// </summary>
public sealed class HouseView : Behaviour
{
    MergeHouse house = null!;
    Image creature = null!, box = null!, glow = null!, burst = null!;
    Text level = null!, produced = null!;
    SceneObject unpacked = null!, chest = null!, badge = null!;

    /// <summary>Builds a piece from the house template under a slot: logic, drag handler and look.</summary>
    public static MergeHouse Create(SceneObject slot)
    {
        var o = SceneObject.Create(MergeManager.HouseObjectName, slot);
        o.Rect.SetSize(BoardBuilder.CellSize, BoardBuilder.CellSize);
        o.AddComponent<DragHandler>();
        var house = o.AddComponent<MergeHouse>();
        var view = o.AddComponent<HouseView>();
        view.Build(house);
        return house;
    }

    void Build(MergeHouse h)
    {
        house = h;
        var o = SceneObject;
        glow = Ui.Image(o, "Wireframe", BoardArt.Glow, 150, 150);
        glow.RaycastTarget = false;
        glow.SceneObject.SetActive(false);
        unpacked = Ui.Node(o, "Unpacked", 128, 128);
        bounce = new ScalePunch(unpacked.Rect);
        var shadow = Ui.Panel(unpacked, "Shadow", new Color(90, 60, 40, 40), 96, 18, 9);
        shadow.Rect.AnchoredPosition = new Vector2(0, -54);
        shadow.RaycastTarget = false;
        creature = Ui.Image(unpacked, "Creature", BoardArt.Creature("Shanghai", 1), 156, 156);
        creature.Rect.AnchoredPosition = new Vector2(0, 12);
        badge = Ui.Panel(unpacked, "LevelBadge", new Color(255, 150, 60), 38, 30, 15).SceneObject;
        badge.Rect.Place(new Vector2(0, 1), new Vector2(24, -20), new Vector2(38, 30));
        badge.GetComponent<Image>()!.RaycastTarget = false;
        level = Ui.Text(badge, "Level", "1", 22, 38, 30, Color.White, bold: true);
        chest = Ui.Node(o, "Chest", 128, 128);
        box = Ui.Image(chest, "Box", GameArt.Box(nameof(ChestType.normal)), 118, 118);
        burst = Ui.Image(o, "OpenEffect", BoardArt.Glow, 128, 128);
        burst.RaycastTarget = false;
        burst.SceneObject.SetActive(false);
        produced = Ui.Text(o, "Production", "", 30, 160, 44, new Color(255, 230, 90), bold: true);
        produced.OutlineColor = new Color(140, 80, 20);
        produced.OutlineWidth = 2.5f;
        produced.SceneObject.SetActive(false);
        house.unpackedObject = unpacked;
        house.chestObject = chest;
        house.chestOpenEffect = burst.SceneObject;
        house.LookChanged += Refresh;
        house.Merged += OnMerged;
        house.Produced += OnProduced;
        house.Opened += OnOpened;
    }

    protected override void Start() => Refresh();

    protected override void OnDestroy()
    {
        house.LookChanged -= Refresh;
        house.Merged -= OnMerged;
        house.Produced -= OnProduced;
        house.Opened -= OnOpened;
    }

    void Refresh()
    {
        var data = house.staticData;
        if (data is not null) SetSprite(creature, BoardArt.Creature(data.group, data.level));
        level.Content = house.buildingLevel.ToString();
        SetSprite(box, GameArt.Box(house.chestType.ToString()));
        unpacked.SetActive(house.isUnpacked);
        chest.SetActive(!house.isUnpacked);
        glow.SceneObject.SetActive(house.wireframeShown);
        if (house.wireframeShown)
        {
            Tween.Kill(glow.Rect);
            glow.Rect.Scale = Vector2.One;
            glow.Rect.TweenScale(1.12f, 0.4f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine).SetTarget(glow.Rect);
        }
    }

    static void SetSprite(Image image, string path)
    {
        if (image.SpritePath != path) image.SpritePath = path;
    }

    void OnMerged()
    {
        Tween.Kill(creature.Rect, complete: true);
        creature.Rect.Scale = new Vector2(0.6f, 0.6f);
        creature.Rect.TweenScale(1f, 0.35f).SetEase(Ease.OutBack).SetTarget(creature.Rect);
        Burst();
    }

    void OnOpened()
    {
        creature.Rect.Scale = new Vector2(0.3f, 0.3f);
        creature.Rect.TweenScale(1f, 0.3f).SetEase(Ease.OutBack).SetTarget(creature.Rect);
        Burst();
    }

    void Burst()
    {
        var b = burst.SceneObject;
        b.SetActive(true);
        Tween.Kill(burst.Rect);
        burst.Rect.Scale = new Vector2(0.4f, 0.4f);
        burst.Alpha = 1f;
        burst.Rect.TweenScale(1.6f, 0.4f).SetEase(Ease.OutCubic).SetTarget(burst.Rect);
        burst.TweenFade(0f, 0.4f).SetTarget(burst.Rect).OnComplete(() => b.SetActive(false));
    }

    // The production text last shown and its label ("+" and the amount), made once per amount.
    string? shownProduction;
    string shownProductionText = "";

    void OnProduced(System.Numerics.BigInteger amount)
    {
        if (!ReferenceEquals(house.productionText, shownProduction))
        {
            shownProduction = house.productionText;
            shownProductionText = "+" + shownProduction;
        }
        produced.Content = shownProductionText;
        produced.SceneObject.SetActive(true);
        producedElapsed = 0f;
        ShowProducedAt(0f);
        // A lifted house keeps the drag's pop; only a house in its slot bounces.
        if (SceneObject.Parent?.GetComponent<ItemSlot>() is not null && !Tween.IsTweening(unpacked.Rect) && !bounce.IsRunning
            && !Tween.IsTweening(unpacked))
            bounce.Start(0.06f, 0.25f);
        CoinFlight?.Invoke(SceneObject.Rect.Position);
    }

    // The amount rises 50 units and fades out over 0.6 s, stepped here rather than by new tweens at every production.
    const float ProducedSeconds = 0.6f;
    ScalePunch bounce = null!;
    float producedElapsed = -1f;

    protected override void LateUpdate()
    {
        if (bounce.IsRunning)
        {
            // A drag's scaling (tweens on the picture group) takes the scale over from the bounce.
            if (Tween.IsTweening(unpacked)) bounce.Stop();
            else bounce.Step(Time.DeltaTime);
        }
        if (producedElapsed < 0f) return;
        producedElapsed += Time.DeltaTime;
        float t = MathF.Min(1f, producedElapsed / ProducedSeconds);
        ShowProducedAt(t);
        if (t < 1f) return;
        producedElapsed = -1f;
        produced.SceneObject.SetActive(false);
    }

    void ShowProducedAt(float t)
    {
        produced.Rect.AnchoredPosition = new Vector2(0, 30f + 50f * Easing.Evaluate(Ease.OutCubic, t));
        produced.Alpha = 1f - Easing.Evaluate(Ease.InCubic, t);
    }

    /// <summary>A production happened at this canvas point (the home screen flies a coin to the counter).</summary>
    public static event Action<Vector2>? CoinFlight;

    static HouseView() => Engine.Hosting.StaticState.RegisterReset(() => CoinFlight = null);
}
