using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;

namespace Tumblewick.Foundation;

/// <summary>Turns its UI object clockwise at 100° a second while it is active.</summary>
public sealed class UIRotate : Behaviour
{
    protected override void Update() => UiHooks.SetRotation(SceneObject, UiHooks.GetRotation(SceneObject) - 100f * Time.DeltaTime);
}
