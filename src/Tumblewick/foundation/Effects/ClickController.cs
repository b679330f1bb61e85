using Tumblewick.Engine.Input;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;

namespace Tumblewick.Foundation.Effects;

/// <summary>
/// Tells single, double and triple clicks apart on one object: a single click is reported <see cref="timeLimit"/>
/// after the first click, a double one as long after the second, a triple one at the third; every first click
/// also reports <see cref="onAtLeastOneClick"/> at once.
/// </summary>
public sealed class ClickController : Behaviour
{
    public float timeLimit = 0.25f;
    public PointerButton button = PointerButton.Left;
    public Action? onAtLeastOneClick;
    public Action? onSingleClick;
    public Action? onDoubleClick;
    public Action? onTripleClick;
    public int clickCount;
    Sequence? delayedClick;

    protected override void Start() => UiControls.OnClick(SceneObject, OnPointerClick);

    public void OnPointerClick(PointerButton pressed)
    {
        if (pressed != button) return;
        int n = clickCount;
        clickCount++;
        switch (n)
        {
            case 0:
                onAtLeastOneClick?.Invoke();
                Pend(() => onSingleClick?.Invoke());
                break;
            case 1:
                StopSequence(delayedClick);
                Pend(() => onDoubleClick?.Invoke());
                break;
            default:
                StopSequence(delayedClick);
                delayedClick = null;
                onTripleClick?.Invoke();
                clickCount = 0;
                break;
        }
    }

    void Pend(Action fire) => delayedClick = StartSequence(FireAfter(fire));

    IEnumerator<Wait?> FireAfter(Action fire)
    {
        yield return Wait.Seconds(timeLimit);
        clickCount = 0;
        delayedClick = null;
        fire();
    }
}
