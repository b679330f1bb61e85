namespace Tumblewick.Minigames.GoldEgg;

/// <summary>A golden-egg creator of the A/B experiment.</summary>
public interface IGoldEggCreator
{
    void StartCreator();
    void ClearOtherExpData();
}
