namespace Tumblewick.Engine.Ui;

/// <summary>What an input field accepts: anything, whole numbers, decimals, letters and digits, or a hidden PIN or password.</summary>
public enum ContentType { Standard, IntegerNumber, DecimalNumber, Alphanumeric, Pin, Password }
