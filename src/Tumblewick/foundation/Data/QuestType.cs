namespace Tumblewick.Foundation.Data;

/// <summary>Kinds of quest of the quest chain (the same members as the task kinds).</summary>
public enum QuestType { AD = 0, BuyBuilding = 1, MergeHouse = 2, OpenNormal = 3, OpenMystery = 4 }
