using System.Numerics;
using Tumblewick.Engine.Input;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Foundation;

/// <summary>
/// Helpers through which the foundation's components reach the UI elements they are given as scene objects: the text, image,
/// button, toggle, canvas group and rectangle on that object (a text may sit on a child, as on a button).
/// Every call accepts an absent object and then does nothing.
/// </summary>
internal static class UiControls
{
    static Text? TextOf(SceneObject? o) => o?.GetComponent<Text>() ?? o?.GetComponentInChildren<Text>(true);

    internal static void OnClick(SceneObject target, Action<PointerButton> handler) =>
        target.GetOrAdd<EventTrigger>().PointerClick += e => handler(e.Button);

    internal static void OnPress(SceneObject o, Action down, Action up)
    {
        var trigger = o.GetOrAdd<EventTrigger>();
        trigger.PointerDown += _ => down();
        trigger.PointerUp += _ => up();
    }

    internal static void AddClick(SceneObject? button, Action handler) => button?.GetComponent<Button>()?.OnClick.AddListener(handler);

    internal static void ClearClicks(SceneObject? button) => button?.GetComponent<Button>()?.OnClick.RemoveAllListeners();

    internal static void SetText(SceneObject? o, string text)
    {
        if (o?.GetComponent<InputField>() is { } field) { field.SetTextWithoutNotify(text); return; }
        if (TextOf(o) is { } t) t.Content = text;
    }

    internal static string GetText(SceneObject? o) =>
        o?.GetComponent<InputField>() is { } field ? field.Text : TextOf(o)?.Content ?? "";

    internal static void SetToggle(SceneObject? o, bool on) => o?.GetComponent<Toggle>()?.SetIsOnWithoutNotify(on);


    internal static void SetInteractable(SceneObject? o, bool value)
    {
        if (o?.GetComponent<Selectable>() is { } s) s.Interactable = value;
    }

    internal static bool IsInteractable(SceneObject? o) => o?.GetComponent<Selectable>()?.IsInteractable() ?? false;

    /// <summary>The tint a control's picture takes: multiplied into it while the control is not interactable.</summary>
    internal static void SetTint(SceneObject? o, Color c)
    {
        if (o?.GetComponent<Selectable>() is { } s) s.DisabledTint = c;
        else if (o?.GetComponent<Image>() is { } img) img.Color = c;
    }

    static Graphic? GraphicOf(SceneObject? o) => o?.GetComponent<Graphic>();

    internal static void SetColor(SceneObject? o, Color c)
    {
        if (GraphicOf(o) is { } g) g.Color = c;
    }


    internal static void SetAlpha(SceneObject? o, float a)
    {
        if (GraphicOf(o) is { } g) g.Alpha = a;
    }

    internal static float GetAlpha(SceneObject? o) => GraphicOf(o)?.Alpha ?? 1f;

    internal static void SetWidth(SceneObject? o, float w) { if (o is not null) o.Rect.Width = w; }
    internal static void SetHeight(SceneObject? o, float h) { if (o is not null) o.Rect.Height = h; }
    internal static void SetSize(SceneObject? o, float w, float h) => o?.Rect.SetSize(w, h);

    internal static void AlignUpper(SceneObject? o, bool centre)
    {
        if (TextOf(o) is { } t) t.Alignment = centre ? TextAnchor.UpperCenter : TextAnchor.UpperLeft;
    }

    internal static Vector2 GetLocalPosition(SceneObject o) => o.Rect.LocalPosition;
    internal static void SetLocalPosition(SceneObject o, Vector2 p) => o.Rect.LocalPosition = p;



}
