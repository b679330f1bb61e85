using Tumblewick.Engine.Scene;

namespace Tumblewick.Engine.Ui;

/// <summary>The UI's additions to scene objects: <c>obj.Rect</c>, the rectangle every object has.</summary>
public static class UiObjectExtensions
{
    extension(SceneObject o)
    {
        /// <summary>The object's rectangle (made on first use; kept in the object's extension slot).</summary>
        public RectTransform Rect
        {
            get
            {
                if (o.Extension is RectTransform r) return r;
                var made = new RectTransform(o);
                o.Extension = made;
                return made;
            }
        }
    }

    /// <summary>Moves the object under <paramref name="parent"/> keeping where it shows on the canvas (a drag layer).</summary>
    public static void SetParentKeepingPosition(this SceneObject o, SceneObject? parent)
    {
        var position = o.Rect.Position;
        o.SetParent(parent);
        o.Rect.Position = position;
    }

    /// <summary>Adds a behaviour of type T, or returns the one the object already has.</summary>
    public static T GetOrAdd<T>(this SceneObject o) where T : Behaviour, new() => o.GetComponent<T>() ?? o.AddComponent<T>();
}
