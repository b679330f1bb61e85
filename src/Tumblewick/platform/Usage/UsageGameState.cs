namespace Tumblewick.Platform.Usage;

/// <summary>The six game-state attributes of a usage event; <see cref="Currency"/> is the coins' full decimal text.</summary>
public readonly record struct UsageGameState(
    string City, int MaxBuildingLevel, int PlayerLevel, int SlotCount, string Currency, int RebuildCount);
