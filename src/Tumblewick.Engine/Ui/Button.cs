using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Scene;

namespace Tumblewick.Engine.Ui;

/// <summary>A pressable control: <see cref="OnClick"/> runs when the player presses and releases over it while it is interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable()) return;
        Click();
    }

    /// <summary>Runs the click handlers as a press would (for code and tests).</summary>
    public void Click()
    {
        if (!IsInteractable()) { Log.Info($"Button '{Name}' is not interactable."); return; }
        OnClick.Invoke();
    }
}
