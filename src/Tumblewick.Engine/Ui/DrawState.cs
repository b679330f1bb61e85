using System.Numerics;
using System.Runtime.CompilerServices;
using Tumblewick.Engine.Rendering;

namespace Tumblewick.Engine.Ui;

/// <summary>
/// A running 64-bit digest of what a subtree would draw: everything a graphic's look depends on is added, so
/// two equal digests mean (barring a collision) the same picture.
/// </summary>
internal struct DrawState
{
    const ulong Prime = 0x100000001B3UL;
    ulong value;

    public DrawState() => value = 0xCBF29CE484222325UL;

    public readonly ulong Value => value;

    public void Add(ulong x)
    {
        value = (value ^ x) * Prime;
        value ^= value >> 29;
    }

    public void Add(int x) => Add((ulong)(uint)x);
    public void Add(bool x) => Add(x ? 1UL : 2UL);
    public void Add(float x) => Add((ulong)BitConverter.SingleToUInt32Bits(x));
    public void Add(Vector2 v) { Add(v.X); Add(v.Y); }
    public void Add(Color c) => Add((ulong)c.R | (ulong)c.G << 8 | (ulong)c.B << 16 | (ulong)c.A << 24);
    public void Add(Color? c) { if (c is { } v) Add(v); else Add(0x5A5A5A5A5UL); }
    public void Add(string? s) => Add(s is null ? 7 : s.GetHashCode());
    /// <summary>Characters, as their string would be added.</summary>
    public void Add(ReadOnlySpan<char> s) => Add(string.GetHashCode(s));
    /// <summary>The object itself (not its contents).</summary>
    public void AddIdentity(object? o) => Add(o is null ? 11 : RuntimeHelpers.GetHashCode(o));

    public void Add(in Matrix3x2 m)
    {
        Add(m.M11); Add(m.M12); Add(m.M21); Add(m.M22); Add(m.M31); Add(m.M32);
    }
}
