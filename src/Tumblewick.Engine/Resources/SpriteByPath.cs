using Tumblewick.Engine.Rendering;

namespace Tumblewick.Engine.Resources;

/// <summary>
/// A sprite named by its resource path ("Sprites/…"), made by the sprite registry when it is first needed (at the
/// first draw, on the thread that draws) and made again when the one held was made for another renderer or was
/// released (the registry draws pictures again for a larger window). A sprite set directly stands until the path
/// asks for another.
/// </summary>
public struct SpriteByPath
{
    string? path;
    Sprite? sprite;

    public string? Path
    {
        readonly get => path;
        set { path = value; sprite = null; }
    }

    /// <summary>The sprite held, made from the path if there is none yet.</summary>
    public Sprite? Sprite
    {
        get
        {
            if (sprite is null && path is not null) sprite = SpriteRegistry.Get(path);
            return sprite;
        }
        set => sprite = value;
    }

    /// <summary>The sprite to draw now: one made for another renderer, or released, is made again from the path.</summary>
    public Sprite? Current
    {
        get
        {
            if (path is not null && (sprite is null || !SpriteRegistry.IsCurrent(sprite))) sprite = SpriteRegistry.Get(path);
            return sprite;
        }
    }
}
