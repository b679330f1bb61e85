using Tumblewick.Engine.Scene;

namespace Tumblewick.Minigames.GoldEgg;

/// <summary>A marker of the gold-egg feature's tip; it does nothing by itself.</summary>
public sealed class GoldEggTip : Behaviour
{
}
