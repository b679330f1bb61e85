using Tumblewick.Engine.Scene;
using Tumblewick.Game.Events;

namespace Tumblewick.Minigames.Knight;

/// <summary>The knight in the centre cell, as the game core drives it.</summary>
public interface IKnight
{
    /// <summary>Strikes into a lane; <paramref name="enemy"/> is the monster killed by the strike, or null for a miss.</summary>
    void Hit(IEnemy? enemy, Direction direction);
    void CriticalHit();
    void ReSpawn();
    /// <summary>Knocked away by the monster that arrived from the lane <paramref name="direction"/>.</summary>
    void Attacked(Direction direction);
    SceneObject GameObject { get; }
}
