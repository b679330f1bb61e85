using Tumblewick.Engine.Rendering;

namespace Tumblewick.Desktop.Tests.Window;

/// <summary>Measures of text drawn on a light background in a screenshot region.</summary>
public static class Ink
{
    /// <summary>A pixel of text on a white panel: far from white.</summary>
    public static bool IsInk(Color c) => PngImage.Distance(c, Color.White) > 80;

    public static int Count(PngImage png, Rect region) => png.Count(region, IsInk);

    /// <summary>
    /// Runs of columns holding ink, left to right: roughly the glyphs of a line (a Chinese character is one run,
    /// most Latin letters are one each).
    /// </summary>
    public static int ColumnRuns(PngImage png, Rect region)
    {
        int runs = 0;
        bool inRun = false;
        int x0 = Math.Max(0, (int)region.X), x1 = Math.Min(png.Width, (int)region.Right);
        for (int x = x0; x < x1; x++)
        {
            bool any = png.Count(new Rect(x, region.Y, 1, region.Height), IsInk) > 0;
            if (any && !inRun) runs++;
            inRun = any;
        }
        return runs;
    }
}
