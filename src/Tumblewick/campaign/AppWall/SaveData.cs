/*
 * Keeps boolean flags in Preferences through one lazily created instance that holds no state
 * itself.
 */
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Storage;

namespace Tumblewick.Campaign.AppWall;

/// <summary>Flags in the preferences store as integers: 1 is true.</summary>
public sealed class SaveData
{
    static SaveData? instance;

    /// <summary>
    /// This reset drops only the wrapper, not the flags stored through it.
    /// </summary>
    static SaveData() => StaticState.RegisterReset(() => instance = null);

    SaveData() { }

    public static SaveData Instance => instance ??= new SaveData();

    /// <summary>
    /// Only 1 reads as true, so a stored 2 gives false.
    /// </summary>
    public bool GetBool(string key, bool defaultValue = false) => Preferences.GetInt(key, defaultValue ? 1 : 0) == 1;

    public void SetBool(string key, bool value) => Preferences.SetInt(key, value ? 1 : 0);

    public void Save() => Preferences.Save();
}
