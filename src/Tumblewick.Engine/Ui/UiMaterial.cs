namespace Tumblewick.Engine.Ui;

/// <summary>Named float properties of a graphic's look ("_Scale" of a mask), which effects and tweens can drive.</summary>
public sealed class UiMaterial
{
    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);

    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;
    public void SetFloat(string name, float value) => floats[name] = value;
    public bool HasFloat(string name) => floats.ContainsKey(name);
}
