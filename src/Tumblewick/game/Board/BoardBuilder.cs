using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Economy;

namespace Tumblewick.Game.Board;

/// <summary>
/// Builds the board's working parts (without their look): the city's coin store, the level bar, the board
/// with its 25 slots and drag layer, the spawner, the trash can, auto-merge, the extra-slot dialog, the idle
/// hint, the income label and the background.
/// </summary>
public static class BoardBuilder
{
    /// <summary>The grid level from which each slot (row by row, five to a row) is usable.</summary>
    public static readonly int[] SlotUnlockLevels =
    [
        12, 1, 1, 1, 5,
        13, 2, 1, 2, 5,
        14, 3, 3, 4, 6,
        15, 4, 6, 7, 8,
        16, 9, 10, 11, 13,
    ];

    public const int Columns = 5;
    /// <summary>Size of a slot and the distance between slot centres, in canvas units.</summary>
    public const float CellSize = 128f, CellPitch = 136f;

    /// <summary>The parts of a built board.</summary>
    public sealed record Parts(
        SceneObject Root, CurrencyManager Currency, LevelProgress Level, MergeManager Board, HouseSpawner Spawner,
        BuildingTrash Trash, AutoMerge AutoMerge, ADUpgradeSlotDialog ExtraSlotDialog, AFKTips IdleHint,
        IncreaseText Income, GameBackground Background);

    public static Parts Build(SceneObject? parent = null, Func<SceneObject, MergeHouse>? housePrefab = null)
    {
        _ = CityManager.Instance;
        Platform.Usage.UsageAnalytics.GameState = new BoardUsageState();
        var root = SceneObject.Create("Game", parent);
        var background = SceneObject.Create("Background", root).AddComponent<GameBackground>();
        var currency = SceneObject.Create("@CurrencyManager", root).AddComponent<CurrencyManager>();
        var level = SceneObject.Create("LevelProgress", root).AddComponent<LevelProgress>();
        var boardObject = SceneObject.Create("Board", root);
        var grid = SceneObject.Create("Grid", boardObject);
        var board = boardObject.AddComponent<MergeManager>();
        if (housePrefab is not null) board.housePrefab = housePrefab;
        for (int i = 0; i < SlotUnlockLevels.Length; i++)
        {
            var cell = SceneObject.Create("ItemSlot" + i, grid);
            cell.Rect.Center((i % Columns - (Columns - 1) / 2f) * CellPitch, ((Columns - 1) / 2f - i / Columns) * CellPitch, CellSize, CellSize);
            var slot = cell.AddComponent<ItemSlot>();
            slot.index = i;
            slot.levelToUnlock = SlotUnlockLevels[i];
            board.itemSlots.Add(slot);
        }
        grid.Rect.SetSize(Columns * CellPitch, Columns * CellPitch);
        board.dragParent = SceneObject.Create("DragLayer", boardObject);
        board.dragParent.Rect.SetSize(Columns * CellPitch, Columns * CellPitch);
        var spawner = SceneObject.Create("HouseSpawner", root).AddComponent<HouseSpawner>();
        var trash = SceneObject.Create("Trash", root).AddComponent<BuildingTrash>();
        var auto = SceneObject.Create("AutoMerge", root).AddComponent<AutoMerge>();
        var dialog = SceneObject.Create("ADUpgradeSlotDialog", root).AddComponent<ADUpgradeSlotDialog>();
        var afk = SceneObject.Create("AFKTips", root).AddComponent<AFKTips>();
        var income = SceneObject.Create("IncreaseText", root).AddComponent<IncreaseText>();
        return new Parts(root, currency, level, board, spawner, trash, auto, dialog, afk, income, background);
    }
}
