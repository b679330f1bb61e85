namespace Tumblewick.Foundation.Data;

/// <summary>The kind of box a house arrives in, stored as its number.</summary>
public enum ChestType { normal = 0, mystery = 1, free = 2, golden = 3, postcard = 4 }
