using Tumblewick.Game.Events;

namespace Tumblewick.Minigames.Knight;

/// <summary>Receives the swipes an <see cref="AbstractSwipeElement"/> forwards.</summary>
public interface IOnSwipeListener
{
    void OnSwipe(Direction direction);
}
