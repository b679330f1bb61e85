/*
 * Converts the engine's colours and rectangles to raylib's field by field, and lays 2D transforms
 * out for rlgl.
 */
using System.Numerics;
using Tumblewick.Engine.Rendering;
using RlColor = Raylib_cs.Color;
using RlRect = Raylib_cs.Rectangle;

namespace Tumblewick.Engine.Raylib;

internal static class RaylibConvert
{
    public static RlColor ToRl(this Color c) => new(c.R, c.G, c.B, c.A);
    public static RlRect ToRl(this Rect r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>A 2D affine transform as the column-major 4 × 4 array rlgl multiplies by.</summary>
    public static void ToColumnMajor(Matrix3x2 m, Span<float> into)
    {
        // Zeroes the entries not set below; the span needs at least 16 elements. A translation of
        // (5, 7) lands in into[12] and into[13].
        into.Clear();
        into[0] = m.M11; into[1] = m.M12;
        into[4] = m.M21; into[5] = m.M22;
        into[10] = 1f;
        into[12] = m.M31; into[13] = m.M32;
        into[15] = 1f;
    }
}
