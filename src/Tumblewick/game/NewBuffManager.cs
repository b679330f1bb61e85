/*
 * Keeps the current buffs in one list per type and adds up their effects on request. The
 * constructor subscribes to CityChange, which empties everything, so buffs that should hold in the
 * next city have to be added again. AddBuff, RemoveBuff and OnCityChange set shouldReCalculator,
 * and while it is set GetBuffbyType sums the list afresh.
 */
using Tumblewick.Foundation;

namespace Tumblewick.Game;

/// <summary>The permanent buffs won from complete postcard groups, summed per buff type.</summary>
public sealed class NewBuffManager : TSingleton<NewBuffManager>
{
    public readonly Dictionary<BuffType, List<BuffSData>> buffs = new();
    public readonly Dictionary<BuffType, float> buffTemps = new();
    public bool shouldReCalculator = true;

    NewBuffManager() => EventManager.Instance.AddEventListener(EventDefine.CityChange, OnCityChange);

    /// <summary>
    /// The empty body is enough: reaching it needs the instance, whose constructor subscribes.
    /// </summary>
    public void Init() { }

    public void AddBuff(BuffSData buff)
    {
        var type = buff.GetBuffType();
        if (!buffs.TryGetValue(type, out var list)) buffs[type] = list = new List<BuffSData>();
        list.Add(buff);
        shouldReCalculator = true;
    }

    public void RemoveBuff(BuffSData buff)
    {
        if (buffs.TryGetValue(buff.GetBuffType(), out var list)) list.Remove(buff);
        shouldReCalculator = true;
    }

    public void OnCityChange(object? sender, EventArgs? args)
    {
        buffs.Clear();
        buffTemps.Clear();
        shouldReCalculator = true;
    }

    /// <summary>The summed effect of the buffs of a type, in single precision; 0 with none.</summary>
    public float GetBuffbyType(BuffType buffType)
    {
        if (!shouldReCalculator && buffTemps.TryGetValue(buffType, out var cached)) return cached;
        if (!buffs.TryGetValue(buffType, out var list)) return 0f;
        float sum = 0f;
        // Effects add up rather than multiply: 0.5 and 0.25 give 0.75.
        foreach (var b in list) sum += b.effect;
        buffTemps[buffType] = sum;
        return sum;
    }
}
