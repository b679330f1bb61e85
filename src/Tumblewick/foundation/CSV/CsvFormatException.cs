namespace Tumblewick.Foundation.CSV;

/// <summary>A table text that cannot be parsed: an unknown type name, a row longer than the type row, a bad cell.</summary>
public sealed class CsvFormatException(string message, Exception? inner = null) : FormatException(message, inner);
