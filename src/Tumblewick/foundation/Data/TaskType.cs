namespace Tumblewick.Foundation.Data;

/// <summary>Kinds of daily task.</summary>
public enum TaskType { AD = 0, BuyBuilding = 1, MergeHouse = 2, OpenNormal = 3, OpenMystery = 4 }
