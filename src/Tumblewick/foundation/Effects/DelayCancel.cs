using Tumblewick.Engine.Scene;

namespace Tumblewick.Foundation.Effects;

/// <summary>A cancel button that can be pressed, and shows its label, only 3 s after it appears.</summary>
public sealed class DelayCancel : Behaviour
{
    public SceneObject? context;

    protected override void OnEnable()
    {
        context = SceneObject.Find("Text");
        UiControls.SetInteractable(SceneObject, false);
        context?.SetActive(false);
        CancelInvoke("Reveal");
        Invoke("Reveal", Reveal, 3f);
    }

    void Reveal()
    {
        UiControls.SetInteractable(SceneObject, true);
        context?.SetActive(true);
    }
}
