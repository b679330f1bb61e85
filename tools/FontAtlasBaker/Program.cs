using Tumblewick.Engine.Raylib;

// FontAtlasBaker FONT-FOLDER OUT-FOLDER: rasterises every font family of FONT-FOLDER (its .codepoints list and its
// regular and bold faces) and writes their atlases to OUT-FOLDER, as the program reads them at start.
if (args.Length != 2)
{
    Console.Error.WriteLine("Usage: FontAtlasBaker FONT-FOLDER OUT-FOLDER");
    return 2;
}
// Raylib's notes on single glyphs (one a bit taller than the size asked for) would read as build warnings.
Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Error);
try
{
    foreach (var file in RaylibFonts.Bake(args[0], args[1])) Console.WriteLine($"Baked {file}");
    return 0;
}
catch (Exception ex) when (ex is FontLoadException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"FontAtlasBaker: {ex.Message}");
    return 1;
}
