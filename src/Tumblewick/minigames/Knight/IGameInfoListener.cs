namespace Tumblewick.Minigames.Knight;

/// <summary>What the game core reports to the play screen.</summary>
public interface IGameInfoListener
{
    void HitAnEnemy();
    void Dead();
    void Success();
}
