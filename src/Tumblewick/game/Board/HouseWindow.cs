using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;

namespace Tumblewick.Game.Board;

/// <summary>A house information window; it has no behaviour of its own yet.</summary>
public sealed class HouseWindow : Behaviour
{
    public static HouseWindow? _instance;

    static HouseWindow() => StaticState.RegisterReset(() => _instance = null);

    public MergeHouse? mW;

    protected override void Awake() => _instance = this;

    public void LevelUpHouseType() { }
    public void SellHouse() { }
}
