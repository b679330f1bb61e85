using Tumblewick.Foundation;
using Tumblewick.Foundation.Data;

namespace Tumblewick.Game.Buffs;

/// <summary>The permanent buffs won from complete postcard groups, summed per buff type.</summary>
public sealed class NewBuffManager : TSingleton<NewBuffManager>
{
    public readonly Dictionary<BuffType, List<BuffSData>> buffs = new();
    public readonly Dictionary<BuffType, float> buffTemps = new();
    public bool shouldReCalculator = true;

    NewBuffManager() => EventManager.Instance.AddEventListener(EventDefine.CityChange, OnCityChange);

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

    /// <summary>
    /// Raised at the end of every city change, once the registry is empty: whoever registers buffs for a city
    /// adds the new city's here, so the emptying always comes first whatever order the bus calls handlers in.
    /// </summary>
    public event Action? Emptied;

    public void OnCityChange(object? sender, EventArgs? args)
    {
        buffs.Clear();
        buffTemps.Clear();
        shouldReCalculator = true;
        Emptied?.Invoke();
    }

    /// <summary>The summed effect of the buffs of a type, in single precision; 0 with none.</summary>
    public float GetBuffbyType(BuffType buffType)
    {
        if (!shouldReCalculator && buffTemps.TryGetValue(buffType, out var cached)) return cached;
        if (!buffs.TryGetValue(buffType, out var list)) return 0f;
        float sum = 0f;
        foreach (var b in list) sum += b.effect;
        buffTemps[buffType] = sum;
        return sum;
    }
}
