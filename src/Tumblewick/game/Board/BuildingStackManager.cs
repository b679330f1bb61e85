using Tumblewick.Engine.Hosting;
using Tumblewick.Foundation.Data;
using Tumblewick.Game.Cities;

namespace Tumblewick.Game.Board;

/// <summary>Boxes waiting for a free slot, one last-in-first-out stack per city, kept in memory only.</summary>
public sealed class BuildingStackManager
{
    static BuildingStackManager? instance;

    static BuildingStackManager() => StaticState.RegisterReset(() => instance = null);

    public static BuildingStackManager Instance => instance ??= new BuildingStackManager();

    BuildingStackManager() { }

    /// <summary>A waiting box: the building id and the kind of box it came in.</summary>
    public readonly record struct PendingBox(int id, ChestType type);

    public readonly Stack<PendingBox> SHBuildingStack = new();
    public readonly Stack<PendingBox> GZBuildingStack = new();

    /// <summary>The stack of the current city.</summary>
    public Stack<PendingBox> GetStack() =>
        CityManager.Instance.currentCityName == "Shanghai" ? SHBuildingStack : GZBuildingStack;
}
