
namespace Tumblewick.Game.Events;

/// <summary>Payload of <see cref="EventDefine.CityChange"/>: seconds the new city was away (20 after a rebuild).</summary>
public sealed class ChangeCityTimeArgs : EventArgs
{
    public int seconds;
}
