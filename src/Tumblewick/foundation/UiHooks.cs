using Tumblewick.Engine.Input;
using Tumblewick.Engine.Scene;

namespace Tumblewick.Foundation;

/// <summary>Small bridges from the foundation's components to the UI toolkit's events.</summary>
internal static class UiHooks
{
    internal static void OnClick(SceneObject target, Action<PointerButton> handler) { }
}
