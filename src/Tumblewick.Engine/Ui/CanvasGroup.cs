using Tumblewick.Engine.Scene;

namespace Tumblewick.Engine.Ui;

/// <summary>Fades a subtree (alpha multiplies down), and can make it ignore the pointer or stop reacting to it.</summary>
public sealed class CanvasGroup : Behaviour
{
    float alpha = 1f;

    public float Alpha { get => alpha; set => alpha = Math.Clamp(value, 0f, 1f); }
    /// <summary>When false the buttons and fields below do not react (they still block the pointer).</summary>
    public bool Interactable { get; set; } = true;
    /// <summary>When false the pointer passes through the subtree to what lies under it.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
