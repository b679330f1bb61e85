using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Timing;
using Tumblewick.Foundation.Data;
using Tumblewick.Game.Board;
using Tumblewick.Game.Cities;

namespace Tumblewick.Tests.Game;

/// <summary>A headless host with the board built and started (one frame stepped).</summary>
internal sealed class BoardFixture : IDisposable
{
    public HeadlessHost Host { get; }
    public BoardBuilder.Parts Parts { get; }
    public ScriptedRandom Random => (ScriptedRandom)Host.Random;

    /// <param name="openBoard">All 25 slots usable (grid levels bought in both cities); false: a new player's board.</param>
    public BoardFixture(Action? beforeBuild = null, bool openBoard = true)
    {
        Host = new HeadlessHost();
        if (openBoard)
            foreach (var city in CityManager.AllCities) Tumblewick.Engine.Storage.Preferences.SetInt(city + "LEVLE_AD_GRID", 20);
        beforeBuild?.Invoke();
        Parts = BoardBuilder.Build();
        // Slots start and build their houses; the houses start in the next frame.
        Host.Step(0.001f);
        Host.Step(0.001f);
    }

    public CityManager Cities => CityManager.Instance;
    public City City => CityManager.Instance.currentCity;
    public MergeManager Board => Parts.Board;
    public ItemSlot Slot(int i) => Parts.Board.itemSlots[i];
    public MergeHouse? House(int i) => Slot(i).Item;

    /// <summary>Puts an opened (or packed) house of <paramref name="id"/> in slot <paramref name="i"/>, as a saved board would.</summary>
    public MergeHouse Place(int i, int id, bool unpacked = true, ChestType type = ChestType.normal)
    {
        if (House(i) is { } old) old.SceneObject.Destroy();
        var b = new Building { id = id, isUnpacked = unpacked, type = type };
        Cities.SetBuilding(i, b);
        Host.Step(0.001f);
        Slot(i).Init();
        Host.Step(0.001f);
        return House(i)!;
    }

    public void Dispose() => Host.Dispose();
}
