using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Effects;

namespace Tumblewick.Minigames.GoldEgg;

/// <summary>The tip page: a guide with a speech bubble that leaves by itself after 5 s, or at once when tapped.</summary>
public sealed class GoldEggTestTwoTip : Behaviour
{
    public BubbleScaleApper? bAppear;
    public LadyAction? LAction;

    /// <summary>The page is on its way out.</summary>
    public bool isLeaving { get; private set; }

    protected override void OnEnable()
    {
        bAppear ??= SceneObject.Find("Tip/Bubble")?.GetComponent<BubbleScaleApper>();
        LAction ??= SceneObject.Find("Tip/Lady")?.GetComponent<LadyAction>();
    }

    public void Show()
    {
        isLeaving = false;
        SceneObject.SetActive(true);
        StopAllSequences();
        StartSequence(DelayClose());
    }

    public void Press()
    {
        StopAllSequences();
        hide();
    }

    public void hide()
    {
        if (isLeaving) return;
        isLeaving = true;
        bAppear?.Hide();
        if (LAction is null) Close();
        else LAction.Hide(Close);
    }

    void Close()
    {
        isLeaving = false;
        SceneObject.SetActive(false);
    }

    public IEnumerator<Wait?> DelayClose()
    {
        yield return Wait.Seconds(5f);
        hide();
    }
}
