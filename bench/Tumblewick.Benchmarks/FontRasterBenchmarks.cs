using BenchmarkDotNet.Attributes;
using Tumblewick.Engine.Raylib;
using Tumblewick.Engine.Resources;

namespace Tumblewick.Benchmarks;

/// <summary>
/// The CPU side of loading the shipped font at start-up: every glyph of one face rasterised at the base size,
/// packed into the atlas and its mipmaps (what runs on worker threads while the window opens).
/// </summary>
[MemoryDiagnoser]
public class FontRasterBenchmarks
{
    string regular = "";
    int[] codepoints = [];

    [GlobalSetup]
    public void Setup()
    {
        var folder = Path.Combine(Assets.Root, "Fonts");
        regular = Path.Combine(folder, "NotoSansSC-Regular.otf");
        codepoints = CodepointList.Parse(File.ReadAllText(Path.Combine(folder, "NotoSansSC.codepoints")));
    }

    [Benchmark]
    public int RasteriseAndPackOneFace()
    {
        var raster = FontRaster.Rasterise(regular, RaylibFonts.BaseSize, 4, codepoints);
        int n = raster.Count;
        raster.Discard();
        return n;
    }
}
