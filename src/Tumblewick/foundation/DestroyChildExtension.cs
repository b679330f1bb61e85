using Tumblewick.Engine.Scene;

namespace Tumblewick.Foundation;

public static class DestroyChildExtension
{
    /// <summary>
    /// Destroys every direct child of <paramref name="parent"/>. The children are collected first; they are
    /// removed at the end of the frame and still count as children until then.
    /// </summary>
    public static void DestroyChild(this SceneObject parent)
    {
        var children = parent.Children.ToArray();
        foreach (var child in children) child.Destroy();
    }
}
