/*
 * Gives components static entry points for clicks, text, toggles, colours, sizes, positions,
 * rotation, scale and groups, addressed by SceneObject rather than by a UI element type. The class
 * holds no state. The setters and the event methods have empty bodies, and the getters answer with
 * a constant whatever object they get, so a value passed to a setter is not what the matching
 * getter returns.
 */
using System.Numerics;
using Tumblewick.Engine.Input;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;

namespace Tumblewick.Foundation;

/// <summary>Small bridges from the foundation's components to the UI toolkit's elements and events.</summary>
internal static class UiHooks
{
    internal static void OnClick(SceneObject target, Action<PointerButton> handler) { }
    /// <summary>
    /// Takes null, unlike OnClick, so an unassigned button field can be passed as it is; the
    /// handler isn't told which pointer button was used.
    /// </summary>
    internal static void AddClick(SceneObject? button, Action handler) { }
    internal static void ClearClicks(SceneObject? button) { }
    internal static void SetText(SceneObject? o, string text) { }
    internal static string GetText(SceneObject? o) => "";
    internal static void SetToggle(SceneObject? o, bool on) { }
    internal static bool IsToggleOn(SceneObject? o) => false;
    internal static void SetInteractable(SceneObject? o, bool value) { }
    internal static bool IsInteractable(SceneObject? o) => true;
    internal static void SetTint(SceneObject? o, Color c) { }
    internal static void SetColor(SceneObject? o, Color c) { }
    internal static void SetAlpha(SceneObject? o, float a) { }
    internal static float GetAlpha(SceneObject? o) => 1f;
    internal static void SetWidth(SceneObject? o, float w) { }
    internal static void SetGroupBlocks(SceneObject o, bool blocks) { }
    internal static void SetHeight(SceneObject? o, float h) { }
    internal static void SetSize(SceneObject? o, float w, float h) { }
    internal static void AlignUpper(SceneObject? o, bool centre) { }
    /// <summary>
    /// Returns (0, 0), the default of Vector2. The parameter is non-nullable, so a caller with an
    /// optional object has to check it first.
    /// </summary>
    internal static Vector2 GetPosition(SceneObject o) => default;
    internal static void SetPosition(SceneObject o, Vector2 p) { }
    internal static Vector2 GetLocalPosition(SceneObject o) => default;
    internal static void SetLocalPosition(SceneObject o, Vector2 p) { }
    internal static float GetRotation(SceneObject o) => 0f;
    internal static void SetRotation(SceneObject o, float degrees) { }
    internal static Color GetColor(SceneObject? o) => Color.White;
    internal static bool HasGroup(SceneObject o) => false;
    internal static void OnPress(SceneObject o, Action down, Action up) { }
    internal static Vector2 GetScale(SceneObject o) => Vector2.One;
    internal static void SetScale(SceneObject o, Vector2 s) { }
    internal static float GetGroupAlpha(SceneObject o) => 1f;
    internal static void SetGroupAlpha(SceneObject o, float a) { }
}
