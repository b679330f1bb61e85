using System.Globalization;
using Tumblewick.Engine.Diagnostics;

namespace Tumblewick.Foundation;

/// <summary>
/// Builds texts from formats: integers as decimal digits, 32-bit floats in the general format with at most
/// 7 significant digits (0.15f × 100 reads "15"), always in the invariant culture. A broken format is logged
/// and returned as it stands rather than thrown into the frame.
/// </summary>
public static class TextFormat
{
    public static string Number(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    public static string Format(string format, params object?[] args)
    {
        var shown = new object?[args.Length];
        for (int i = 0; i < args.Length; i++)
            shown[i] = args[i] is float f ? Number(f) : args[i];
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, shown);
        }
        catch (FormatException ex)
        {
            Log.Error($"Bad text format '{format}': {ex.Message}");
            return format;
        }
    }
}
