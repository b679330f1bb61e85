/*
 * Switches between two pages that it finds by name in the scene. Both show methods run Init, hide
 * both pages and activate their own, then activate the egg object and set whether its eggs take
 * presses.
 */
using Tumblewick.Engine.Scene;

namespace Tumblewick.Minigames.GoldEgg;

/// <summary>The pick page: page 1 offers the video (eggs not pressable), page 2 lets the player pick an egg.</summary>
public sealed class ChoosePage : Behaviour
{
    public SceneObject? ChoosePage1, ChoosePage2;
    public EggAndHammerAction? EHAction;
    public bool isInit;

    public void Init()
    {
        if (isInit) return;
        ChoosePage1 = SceneObject.Find("Page1");
        ChoosePage2 = SceneObject.Find("Page2");
        EHAction = SceneObject.Find("EggsAndHammer")?.GetComponent<EggAndHammerAction>();
        // Set even when a name was not found, so the search is not repeated; the null checks below
        // then skip that object.
        isInit = true;
    }

    public void ShowPage1()
    {
        Init();
        HideAllPage();
        ChoosePage1?.SetActive(true);
        EHAction?.SceneObject.SetActive(true);
        EHAction?.DisableEggTouch();
    }

    public void ShowPage2()
    {
        Init();
        HideAllPage();
        ChoosePage2?.SetActive(true);
        EHAction?.SceneObject.SetActive(true);
        EHAction?.EnableEggTouch();
    }

    public void HideAllPage()
    {
        ChoosePage1?.SetActive(false);
        ChoosePage2?.SetActive(false);
    }

    public void HidePage2Context() => HideAllPage();
}
