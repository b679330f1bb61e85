using Tumblewick.Engine.Diagnostics;
using Tumblewick.Foundation.Data;
using Tumblewick.Game;
using Tumblewick.Game.Board;
using Tumblewick.Game.Cities;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Minigames.Rewards;

/// <summary>Puts the board rewards into the program: the upgrade dialog of mystery and free boxes, and the gift balloons.</summary>
public static class RewardsStart
{
    /// <summary>
    /// Every home screen built from now on gets the upgrade dialog (it opens on the board's box-opened event) and the
    /// gift balloons. Auto-merge asks the dialog whether it shows through <see cref="MysteryDialogSeam"/>, which the
    /// composition root puts into <see cref="GameSeams.MysteryDialog"/>.
    /// </summary>
    public static void Wire() => HomeScreen.Created += Attach;

    /// <summary>
    /// Drops a mystery box two levels below the highest level discovered since the last rebuild (at least level 1)
    /// on the first free slot and opens it, which shows the dialog (the command line's "--open mystery").
    /// </summary>
    public static void OpenMysteryAtStart()
    {
        if (HouseSpawner._instance is not { } spawner)
        {
            Log.Warning("No board for a mystery box.");
            return;
        }
        int level = Math.Max(1, CityManager.Instance.currentCity.discoverRebuild - 2);
        MergeHouse? placed = null;
        void Take(MergeHouse house) => placed = house;
        spawner.Spawned += Take;
        bool ok = spawner.SpawnNewHouseDirect(spawner.GetBuildingIdByLevel(level), ChestType.mystery, StatisticSource.DEFAULT, SpawnSource.Time);
        spawner.Spawned -= Take;
        if (!ok || placed is null)
        {
            Log.Warning("No free slot for a mystery box.");
            return;
        }
        placed.OnClick();
    }

    /// <summary>A coin gift takes off at once (the command line's "--open gift").</summary>
    public static void OpenGiftAtStart()
    {
        if (GiftUI.instance is { currentGift: null } gifts) gifts.TakeOff(GiftUI.GiftType.coin);
    }

    public static void Attach(HomeScreen screen)
    {
        MysteryUIView.Create();
        GiftUIView.Create(screen.SceneObject, screen.SceneObject.Find("ExtraSlotPanel"));
    }
}
