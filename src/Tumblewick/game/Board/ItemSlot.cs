/*
 * Turns the city's record at one index into a house, and drops on the cell into changes of that
 * record. Start and the CityChange event both go through Init, which builds a house where the
 * record has one and the cell has none. OnDrop reads the dragged house and its home cell from
 * DragHandler and picks merge, swap or move; those steps shift the scene objects and report to
 * CityManager. The "Moving" tag and the board's swap flag mark moves still under way.
 */
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Tweening;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Data;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Economy;
using Tumblewick.Game.Events;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Game.Board;

/// <summary>
/// One cell of the board: builds its house from the city record, receives drops (merge, swap, move),
/// highlights while a house hovers, and while it is the next locked cell offers the extra-slot video.
/// </summary>
public sealed class ItemSlot : Behaviour, IDropHandler, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    public enum ShadowType { noShadow = 0, hasShadow = 1 }

    public bool isADGrid;
    public int levelToUnlock;
    public int index;
    public ShadowType shadowType;
    /// <summary>The cell's own image object (scaled on hover and lift); the cell itself when it has none.</summary>
    public SceneObject? SlotBackground;

    /// <summary>The background in use: 0 usable, 1 extra slot, 2 usable after a rebuild, 3 extra slot after a rebuild.</summary>
    public int gridSpriteIndex;
    /// <summary>The cell's button reacts (only the extra slot).</summary>
    public bool buttonEnabled;

    public event Action? LookChanged;

    /// <summary>The house in this cell, or none.</summary>
    public MergeHouse? Item
    {
        // Looked up among the children on each call, so reparenting a house is all it takes to
        // fill or empty the cell.
        get
        {
            var children = SceneObject.Children;
            for (int i = 0; i < children.Count; i++)
                if (!children[i].IsDestroyed && children[i].GetComponent<MergeHouse>() is { } h) return h;
            return null;
        }
    }

    internal SceneObject Image => SlotBackground ?? SceneObject;

    protected override void Start()
    {
        Init();
        EventManager.Instance.AddEventListener(EventDefine.CityChange, OnCityChange);
    }

    protected override void OnDestroy() => EventManager.Instance.RemoveEventListener(EventDefine.CityChange, OnCityChange);

    void OnCityChange(object? sender, EventArgs? args)
    {
        // Detaches the old house at once, so Item is already null when Init checks it; otherwise
        // the new city's house would not be built.
        if (Item is { } h) MergeManager.DestroyAtOnce(h.SceneObject);
        Init();
    }

    void IDropHandler.OnDrop(PointerEventData e) => OnDrop();
    void IPointerEnterHandler.OnPointerEnter(PointerEventData e) => OnPointerEnter();
    void IPointerExitHandler.OnPointerExit(PointerEventData e) => OnPointerExit();
    void IPointerClickHandler.OnPointerClick(PointerEventData e) => OnSlotClick();

    /// <summary>
    /// The limit is inclusive: a cell with levelToUnlock 5 opens at grid level 5. Without a
    /// LevelProgress the cell counts as locked.
    /// </summary>
    public bool IsEnable() => LevelProgress._instance is { } lp && lp.GetGridLevel() >= levelToUnlock;

    public void Init()
    {
        var city = CityManager.Instance.currentCity;
        if (index < 0 || index >= City.SlotCount || city.IsEmpty(index)) return;
        // An occupied cell is left alone, so a repeated call adds no second house.
        if (Item is not null || MergeManager._instance is not { } board) return;
        var record = city.buildings[index]!;
        // A building the table does not have is kept in the record, not drawn.
        if (record.staticData is null) return;
        var house = board.CreateHouse(this);
        house.Init(record);
        // A new piece starts packed even when its record is open. Init must have set the record
        // first, since OpenBoxAtInit returns without one.
        if (record.isUnpacked) house.OpenBoxAtInit();
        BoardMotion.Seat(house.SceneObject, SceneObject);
        if (GameSeams.Tutorial.ShouldTutorial() && index is 1 or 2)
            GameSeams.Tutorial.MarkGuide(house, index == 1 ? "Guide_0" : "Guide_1");
    }

    public void SetADGridState(bool value)
    {
        isADGrid = value;
        bool rebuilt = CityManager.Instance.currentCity.rebuildCount > 0;
        // An extra slot in a city rebuilt once gives 2 + 1 = 3; SlotView uses the number as an
        // index into its sprites.
        gridSpriteIndex = (rebuilt ? 2 : 0) + (value ? 1 : 0);
        buttonEnabled = value;
        if (!value) shadowType = ShadowType.noShadow;
        // Raised last, because listeners read the fields set above.
        LookChanged?.Invoke();
    }

    /// <summary>A tap on the cell: only the extra slot asks for its video.</summary>
    public void OnSlotClick()
    {
        if (!isADGrid) return;
        UsageAnalytics.Record("Orvanel_Homepage_Bugland_Click", index);
        EventManager.Instance.DispatchEvent(EventDefine.GridUpgradeClick, this, new GridUpgradeArgs { index = index });
    }

    public void OnPointerEnter()
    {
        if (DragHandler.itemBeingDragged is null || isADGrid) return;
        BoardMotion.ScaleTo(Image, 1.05f, 0.15f);
    }

    public void OnPointerExit()
    {
        if (DragHandler.itemBeingDragged is null || isADGrid) return;
        BoardMotion.ScaleTo(Image, 1f, 0.15f);
    }

    /// <summary>The drop rule: merge with an equal open house, swap with another piece, or move into an empty cell.</summary>
    public void OnDrop()
    {
        var d = DragHandler.itemBeingDragged;
        // Only an opened house can be dropped, and a cell tagged "Moving" is still waiting for a
        // swapped house to arrive. A drop refused here sends no EndDrag from this method.
        if (isADGrid || d is null || !d.isUnpacked || SceneObject.Tag == "Moving") return;
        var start = DragHandler.startParent;
        if (start is null) return;
        var h = Item;
        if (h is not null && h != d)
        {
            // Equal ids never fall through to a swap: if LevelUp refuses, both houses stay as they
            // are. An equal but still packed box goes to the swap test below.
            if (h.id == d.id && h.isUnpacked)
            {
                if (h.LevelUp()) MergeSteps(d, h, start);
            }
            else if (h.chestType != ChestType.golden) SwapSteps(d, h, start);
        }
        else if (h is null && CityManager.Instance.currentCity.IsEmpty(index)) MoveSteps(d, start);
        BoardMotion.ScaleTo(Image, 1f, 0.2f, Ease.OutCubic);
        EventManager.Instance.DispatchEvent(EventDefine.EndDrag, null, null);
    }

    /// <summary>
    /// Runs after h has levelled up, so level is the new one: two level 3 houses give level 4 and
    /// AddXP(3).
    /// </summary>
    void MergeSteps(MergeHouse d, MergeHouse h, ItemSlot start)
    {
        GameSeams.Feedback.PlayClickPrize();
        int level = h.buildingLevel;
        UsageAnalytics.Record("Orvanel_Homepage_Merge_Click", level);
        DragHandler.RemoveOriginal();
        LevelProgress._instance?.AddXP(level - 1);
        // Tag and lock are cleared here because a merge starts no tween that could clear them on
        // completion.
        start.SceneObject.Tag = "Untagged";
        MergeManager._instance?.SetHouseSwaping(false);
        BoardMotion.Kill(d.SceneObject);
        DragHandler.ReleaseDragLayer();
        MergeManager.DestroyAtOnce(d.SceneObject);
        CityManager.Instance.BuildingLevelUp(h.staticData, level);
        CityManager.Instance.Merge(level);
        // Sent once the dragged piece is off the board and the city has counted the merge, so
        // listeners see the finished state.
        EventManager.Instance.DispatchEvent(EventDefine.MergeHouse, null, new MergeHouseArgs { house = h });
        Engine.Diagnostics.Log.Info($"Merged into level {level} in slot {index}.");
        GameSeams.Tutorial.Next();
    }

    /// <summary>
    /// Sends h to the start cell in 0.16 s and d into this one in 0.13 s. The record is swapped
    /// only when h arrives, and the board lock holds until then.
    /// </summary>
    void SwapSteps(MergeHouse d, MergeHouse h, ItemSlot start)
    {
        var board = MergeManager._instance;
        board?.SetHouseSwaping(true);
        StatisticManager.Record("Orvanel_Homepage_Swap_Click");
        BoardMotion.Kill(d.SceneObject);
        BoardMotion.Kill(h.SceneObject);
        // Read before the reparenting below, so d can be put back at the same spot and glide on
        // from there.
        var p = BoardMotion.GetWorld(d.SceneObject);
        // Keeps the start cell from taking drops or counting as free while h is in flight.
        start.SceneObject.Tag = "Moving";
        BoardMotion.SetBlocksRays(h.SceneObject, false);
        BoardMotion.SetBlocksRays(d.SceneObject, false);
        BoardMotion.Reparent(h.SceneObject, board?.SceneObject ?? SceneObject);
        int from = start.index, to = index;
        BoardMotion.MoveTo(h.SceneObject, BoardMotion.GetWorld(start.SceneObject), 0.16f, Ease.OutCubic).OnComplete(() =>
        {
            BoardMotion.Seat(h.SceneObject, start.SceneObject);
            start.SceneObject.Tag = "Untagged";
            CityManager.Instance.SwapBuilding(from, to);
            MergeManager._instance?.SetHouseSwaping(false);
            BoardMotion.SetBlocksRays(h.SceneObject, true);
        });
        // The callback above keeps its own start and from, so changing the shared startParent does
        // not redirect h.
        DragHandler.startParent = this;
        d.SceneObject.SetParent(SceneObject);
        BoardMotion.SetWorld(d.SceneObject, p);
        DragHandler.ReleaseDragLayer();
        BoardMotion.MoveTo(d.SceneObject, BoardMotion.GetWorld(SceneObject), 0.13f, Ease.OutCubic);
    }

    /// <summary>
    /// Unlike a swap, the record changes at once, while the house is still gliding; only the board
    /// lock waits for the tween.
    /// </summary>
    void MoveSteps(MergeHouse d, ItemSlot start)
    {
        BoardMotion.Kill(d.SceneObject);
        var p = BoardMotion.GetWorld(d.SceneObject);
        BoardMotion.SetBlocksRays(d.SceneObject, false);
        d.SceneObject.SetParent(SceneObject);
        BoardMotion.SetWorld(d.SceneObject, p);
        DragHandler.ReleaseDragLayer();
        MergeManager._instance?.SetHouseSwaping(true);
        BoardMotion.MoveTo(d.SceneObject, BoardMotion.GetWorld(SceneObject), 0.13f, Ease.OutCubic)
            .OnComplete(() => MergeManager._instance?.SetHouseSwaping(false));
        CityManager.Instance.MoveBuilding(start.index, index);
    }
}
