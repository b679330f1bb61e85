namespace Tumblewick.Foundation.Data;

/// <summary>A permanent buff (table "buff").</summary>
public sealed class BuffSData : StaticData
{
    public int id;
    /// <summary>Format whose {0} receives the effect as a percentage.</summary>
    public string title = "";
    /// <summary>Name of a <see cref="BuffType"/> member.</summary>
    public string buffType = "";
    /// <summary>Strength as a fraction: 0.2 is 20 %.</summary>
    public float effect;
}
