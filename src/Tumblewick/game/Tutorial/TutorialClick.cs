using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Game.Tutorial;

/// <summary>A one-shot hook: pressing its object's button (or tapping its marked box) advances the tutorial once.</summary>
public sealed class TutorialClick : Behaviour
{
    Button? button;
    bool used;

    /// <summary>Adds an action to the button of the hook's object; nothing when it has none.</summary>
    public void AddClick(Action action) => SceneObject.GetComponent<Button>()?.OnClick.AddListener(action);

    protected override void Start()
    {
        button = SceneObject.GetComponent<Button>();
        button?.OnClick.AddListener(OnClick);
    }

    public void OnClick()
    {
        if (used) return;
        used = true;
        button?.OnClick.RemoveListener(OnClick);
        TutorialManager._instance?.Next();
        DestroySelf();
    }

    /// <summary>The live hook on an object, if any.</summary>
    public static TutorialClick? On(SceneObject o)
    {
        foreach (var c in o.GetComponents<TutorialClick>())
            if (!c.used && !c.IsDestroyed) return c;
        return null;
    }
}
