using Tumblewick.Engine.Scene;

namespace Tumblewick.Minigames.Knight;

/// <summary>One monster in a lane, as the game core drives it.</summary>
public interface IEnemy
{
    /// <summary>Reaches the knight.</summary>
    void Hit();
    void Walk();
    void StopWalking();
    /// <summary>Killed by the knight: flies away and removes itself.</summary>
    void Attacked();
    SceneObject GameObject { get; }
}
