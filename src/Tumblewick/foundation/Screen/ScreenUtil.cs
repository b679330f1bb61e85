using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Foundation.Screen;

/// <summary>Corners of UI rectangles.</summary>
public static class ScreenUtil
{
    /// <summary>
    /// The rectangle's four corners (lower-left, upper-left, upper-right, lower-right) in canvas units, or, with
    /// <paramref name="isScreenSpaceCamera"/>, in screen pixels with the origin at the bottom left.
    /// </summary>
    public static Vector3[] GetCorners(RectTransform rectTransform, bool isScreenSpaceCamera)
    {
        var corners = rectTransform.GetWorldCorners();
        var result = new Vector3[corners.Length];
        for (int i = 0; i < corners.Length; i++)
        {
            var p = corners[i];
            if (isScreenSpaceCamera)
            {
                var window = Graphics.Viewport.ToWindow(UiSystem.ToRenderer(rectTransform.SceneObject, p));
                p = new Vector2(window.X, Graphics.Viewport.WindowHeight - window.Y);
            }
            result[i] = new Vector3(p, 0f);
        }
        return result;
    }
}
