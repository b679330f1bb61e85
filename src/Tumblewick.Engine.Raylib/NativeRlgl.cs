using System.Runtime.InteropServices;

namespace Tumblewick.Engine.Raylib;

/// <summary>rlgl calls the bindings declare without their arguments.</summary>
internal static partial class NativeRlgl
{
    /// <summary>Copies a rectangle of the read framebuffer into the draw framebuffer (corners as x0, y0, x1, y1), nearest pixel.</summary>
    [LibraryImport(Raylib_cs.Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    public static partial void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int bufferMask);
}
