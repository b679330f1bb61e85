using Tumblewick.Engine.Scene;

namespace Tumblewick.Engine.Ui;

/// <summary>
/// An on/off control: a click flips <see cref="IsOn"/>, shows or hides <see cref="Graphic"/> (the check mark)
/// and calls <see cref="OnValueChanged"/>. In a <see cref="ToggleGroup"/> one toggle is on at a time.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool isOn;
    ToggleGroup? group;

    public UiEvent<bool> OnValueChanged { get; } = new();
    /// <summary>Shown while on.</summary>
    public SceneObject? Graphic { get; set; }

    public ToggleGroup? Group
    {
        get => group;
        set { group?.Remove(this); group = value; group?.Add(this); }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the state without calling the handlers.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    void Set(bool value, bool notify)
    {
        if (isOn == value) { Graphic?.SetActive(isOn); return; }
        if (!value && group is { AllowSwitchOff: false } && group.IsOnlyOn(this)) return;
        isOn = value;
        Graphic?.SetActive(isOn);
        if (isOn) group?.TurnOthersOff(this);
        if (notify) OnValueChanged.Invoke(isOn);
    }

    /// <summary>Turned off by its group because another toggle came on: the handlers hear of it.</summary>
    internal void TurnOffByGroup()
    {
        isOn = false;
        Graphic?.SetActive(false);
        OnValueChanged.Invoke(false);
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable()) return;
        IsOn = !isOn;
    }

    protected override void OnDestroy() => group?.Remove(this);
}
