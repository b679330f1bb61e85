using Tumblewick.Engine.Rendering;

namespace Tumblewick.Engine.Resources;

/// <summary>A named set of sprites loaded by path; its sprites are the registry's "path/name" entries.</summary>
public sealed class SpriteAtlas(string path)
{
    public string Path { get; } = path;

    /// <summary>The sprite of that name (a visible placeholder when no generator knows it).</summary>
    public Sprite GetSprite(string name) => SpriteRegistry.Get(Path + "/" + name);

    public bool Has(string name) => SpriteRegistry.IsKnown(Path + "/" + name);
}
