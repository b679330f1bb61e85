using System.Runtime.InteropServices;

namespace Tumblewick.Engine.Raylib;

/// <summary>rlgl calls the bindings declare without their arguments.</summary>
internal static partial class NativeRlgl
{
    /// <summary>Copies a rectangle of the read framebuffer into the draw framebuffer (corners as x0, y0, x1, y1), nearest pixel.</summary>
    [LibraryImport(Raylib_cs.Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    public static partial void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int bufferMask);

    /// <summary>
    /// glFlush as raylib loaded it (its GL loader keeps the pointer in an exported variable), or 0 where it cannot
    /// be found: the driver starts on what was drawn, without the caller waiting for it.
    /// </summary>
    public static nint FindFlush() => FindGl("glad_glFlush");

    /// <summary>glTexParameteriv as raylib loaded it, or 0 where it cannot be found.</summary>
    public static nint FindTexParameteriv() => FindGl("glad_glTexParameteriv");

    /// <summary>glReadPixels as raylib loaded it, or 0 where it cannot be found.</summary>
    public static nint FindReadPixels() => FindGl("glad_glReadPixels");

    static unsafe nint FindGl(string slotName) =>
        NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var lib)
        && NativeLibrary.TryGetExport(lib, slotName, out var slot) ? *(nint*)slot : 0;
}
