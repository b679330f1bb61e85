/*
 * Turns the experiment's type into one running creator component, which then places eggs by its
 * own timed cycle.
 */
using Tumblewick.Engine.Scene;
using Tumblewick.Platform;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Minigames.GoldEgg;

/// <summary>Adds the golden-egg creator of the A/B creator type to the manager's object and starts it.</summary>
public sealed class GoldEggExpManger : Behaviour
{
    public GoldEggCreator? CurrentCreator;

    /// <summary>
    /// Call once: a repeat would add a second creator beside the first; GoldEggManger's
    /// createStarted flag keeps its own call single.
    /// </summary>
    public void StartCreate()
    {
        GoldEggCreator? added = ABTestHelper.Instance.GetGoldEggType() switch
        {
            ABTestHelper.GoldEggExp.type0 => SceneObject.AddComponent<GoldEggCreatorExp0>(),
            ABTestHelper.GoldEggExp.type1 => SceneObject.AddComponent<GoldEggCreatorExp1>(),
            ABTestHelper.GoldEggExp.type2 => SceneObject.AddComponent<GoldEggCreatorExp2>(),
            ABTestHelper.GoldEggExp.type4 => SceneObject.AddComponent<GoldEggCreatorExp4>(),
            ABTestHelper.GoldEggExp.type5 => SceneObject.AddComponent<GoldEggCreatorExp5>(),
            _ => null,
        };
        // A type without a case leaves CurrentCreator as it was, so one assigned beforehand still
        // starts, and null starts nothing.
        if (added is not null) CurrentCreator = added;
        CurrentCreator?.StartCreator();
    }
}
