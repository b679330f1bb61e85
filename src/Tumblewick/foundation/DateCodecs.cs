/*
 * Formats dates as general text in the invariant culture, whatever the machine's locale.
 */
using System.Globalization;

namespace Tumblewick.Foundation;

internal static class DateCodecs
{
    internal static string FormatDateTime(DateTime t) => t.ToString(CultureInfo.InvariantCulture);
}
