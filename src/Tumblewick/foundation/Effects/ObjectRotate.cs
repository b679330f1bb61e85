using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Engine.Timing;

namespace Tumblewick.Foundation.Effects;

/// <summary>Turns its object about the z axis by <see cref="speed"/> degrees a second.</summary>
public sealed class ObjectRotate : Behaviour
{
    public float speed = 50f;
    public bool isReverse = true;

    protected override void Update() =>
        SceneObject.Rect.Rotation += (isReverse ? 1f : -1f) * speed * Time.DeltaTime;
}
