using System.Runtime.InteropServices;

namespace Tumblewick.Engine.Resources;

/// <summary>
/// Bytes read from a kept picture's file, held in memory of their own outside the managed heap and freed by
/// <see cref="Dispose"/>: a start reads megabytes of pictures, each wanted only until its texture is made, and the
/// garbage collector would keep the pages of such buffers long after. <see cref="Span"/> is the part selected last
/// (the whole file, then its pixels).
/// </summary>
public sealed unsafe class KeptPixels : IDisposable
{
    byte* data;
    readonly int length;
    int start, count;

    internal KeptPixels(int length)
    {
        this.length = length;
        data = (byte*)NativeMemory.Alloc((nuint)Math.Max(1, length));
        count = length;
    }

    /// <summary>The selected bytes.</summary>
    public ReadOnlySpan<byte> Span => new(Data + start, count);

    /// <summary>All the bytes, to read the file into.</summary>
    internal Span<byte> Whole => new(Data, length);

    internal void Select(int from, int bytes)
    {
        if ((uint)from > (uint)length || (uint)bytes > (uint)(length - from)) throw new ArgumentOutOfRangeException(nameof(bytes));
        start = from;
        count = bytes;
    }

    byte* Data => data != null ? data : throw new ObjectDisposedException(nameof(KeptPixels));

    public void Dispose()
    {
        var d = data;
        data = null;
        if (d != null) NativeMemory.Free(d);
    }
}
