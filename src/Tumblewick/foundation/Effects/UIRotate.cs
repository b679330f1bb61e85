using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Engine.Timing;

namespace Tumblewick.Foundation.Effects;

/// <summary>Turns its UI object clockwise at 100° a second while it is active.</summary>
public sealed class UIRotate : Behaviour
{
    protected override void Update() => SceneObject.Rect.Rotation -= 100f * Time.DeltaTime;
}
