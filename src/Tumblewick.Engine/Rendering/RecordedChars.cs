namespace Tumblewick.Engine.Rendering;

/// <summary>The characters of the texts a <see cref="RecordingRenderer"/> recorded from characters in one frame.</summary>
internal sealed class RecordedChars
{
    public char[] Buffer = new char[256];
    public int Used;
    /// <summary>Counts the frames: the characters of an earlier one have been written over.</summary>
    public int Generation;

    public int Append(ReadOnlySpan<char> text)
    {
        if (Buffer.Length - Used < text.Length)
        {
            // A bigger buffer holds the frame's characters so far: commands already recorded read them from it.
            var bigger = new char[Math.Max(Buffer.Length * 2, Used + text.Length)];
            Buffer.AsSpan(0, Used).CopyTo(bigger);
            Buffer = bigger;
        }
        int at = Used;
        text.CopyTo(Buffer.AsSpan(at));
        Used += text.Length;
        return at;
    }

    public void NextFrame() { Used = 0; Generation++; }
}
