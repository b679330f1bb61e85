using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Resources;

namespace Tumblewick.Engine.Ui;

/// <summary>
/// A picture (a sprite, tinted by <see cref="Graphic.Color"/>) or, without a sprite, a plain rectangle of the colour
/// with optional rounded corners. Sliced images keep their sprite's corners; filled ones show
/// <see cref="FillAmount"/> of themselves, horizontally, vertically or as a clock wipe.
/// </summary>
public sealed class Image : Graphic
{
    float fillAmount = 1f;
    SpriteByPath picture;

    /// <summary>The picture; one named by <see cref="SpritePath"/> is made when it is first needed.</summary>
    public Sprite? Sprite
    {
        get => picture.Sprite;
        set => picture.Sprite = value;
    }

    /// <summary>Names <see cref="Sprite"/> by resource path ("Sprites/…"); the sprite registry makes it on first use.</summary>
    public string? SpritePath
    {
        get => picture.Path;
        set => picture.Path = value;
    }

    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    /// <summary>Horizontal: 0 grows from the left, 1 from the right. Vertical: 0 from the bottom, 1 from the top. Radial: 0 from the top.</summary>
    public int FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;
    public float FillAmount { get => fillAmount; set => fillAmount = Math.Clamp(value, 0f, 1f); }
    /// <summary>Keeps the sprite's aspect inside the rectangle (centred).</summary>
    public bool PreserveAspect { get; set; }
    /// <summary>Corner radius of a sprite-less image, in local units.</summary>
    public float CornerRadius { get; set; }
    /// <summary>A soft shadow under a sprite-less image (null for none).</summary>
    public Color? ShadowColor { get; set; }
    /// <summary>How far the shadow spreads, in local units.</summary>
    public float ShadowSize { get; set; } = 14f;
    /// <summary>How far the shadow falls below the image, in local units.</summary>
    public float ShadowDrop { get; set; } = 6f;

    /// <summary>Sizes the rectangle to the sprite's size in canvas units.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null) return;
        Rect.Size = SpriteRegistry.NativeSize(Sprite);
    }

    protected internal override void OnDraw(UiDrawContext ctx, Rect b)
    {
        var tint = ctx.Tint(Color);
        if (tint.A == 0 || b.Width <= 0 || b.Height <= 0) return;
        // A sprite made for another renderer (before the window opened, say) is made again for this one.
        _ = picture.Current;
        var r = ctx.Renderer;
        if (Type == ImageType.Filled && fillAmount <= 0f) return;

        if (Sprite is null || Sprite.Texture.IsReleased)
        {
            if (Type == ImageType.Filled && FillMethod == FillMethod.Radial360)
            {
                DrawRadial(r, b, tint);
                return;
            }
            var area = Type == ImageType.Filled ? FillRect(b) : b;
            float radius = CornerRadius * ctx.Scale;
            if (ShadowColor is { } shadow) DrawShadow(r, b, radius, ctx.Tint(shadow).Fade(tint.Af), ShadowSize * ctx.Scale, ShadowDrop * ctx.Scale);
            if (radius > 0.5f) r.FillRoundedRect(area, radius, tint); else r.FillRect(area, tint);
            return;
        }

        var src = Sprite.Source;
        if (PreserveAspect) b = Fit(b, src.Width / src.Height);
        switch (Type)
        {
            case ImageType.Sliced:
                DrawSliced(r, Sprite, b, tint, ctx.Scale);
                break;
            case ImageType.Filled when FillMethod == FillMethod.Radial360:
                r.DrawTexture(Sprite.Texture, src, b, tint.Fade(0.35f));
                DrawRadial(r, b, Color.White.WithAlpha(0.45f * tint.Af));
                break;
            case ImageType.Filled:
                r.DrawTexture(Sprite.Texture, FillSource(src), FillRect(b), tint);
                break;
            default:
                r.DrawTexture(Sprite.Texture, src, b, tint);
                break;
        }
    }

    internal override bool AddDrawState(ref DrawState state)
    {
        // The sprite as OnDraw would pick it: one made for another renderer counts as the one made again.
        var s = picture.Current;
        state.AddIdentity(s);
        if (s is not null) { state.Add(s.Texture.Id); state.Add(s.Texture.IsReleased); }
        state.Add(Color);
        state.Add((int)Type); state.Add((int)FillMethod); state.Add(FillOrigin); state.Add(FillClockwise); state.Add(fillAmount);
        state.Add(PreserveAspect); state.Add(CornerRadius);
        state.Add(ShadowColor); state.Add(ShadowSize); state.Add(ShadowDrop);
        return true;
    }

    static void DrawShadow(IRenderer r, Rect b, float radius, Color color, float spread, float drop)
    {
        const int layers = 5;
        for (int i = layers; i >= 1; i--)
        {
            float g = spread * i / layers;
            r.FillRoundedRect(new Rect(b.X - g, b.Y - g + drop, b.Width + 2 * g, b.Height + 2 * g), radius + g,
                color.Fade(1f / layers * (layers - i + 1) * 0.5f));
        }
    }

    void DrawRadial(IRenderer r, Rect b, Color tint)
    {
        float sweep = 360f * fillAmount;
        // Renderer angles: 0 points right and grow clockwise; the wipe starts at the top.
        float start = -90f;
        float from = FillClockwise ? start : start - sweep;
        float to = FillClockwise ? start + sweep : start;
        r.FillCircleSector(b.Center, MathF.Min(b.Width, b.Height) / 2f, from, to, tint);
    }

    Rect FillRect(Rect b)
    {
        float f = fillAmount;
        if (FillMethod == FillMethod.Vertical)
            return FillOrigin == 0 ? new Rect(b.X, b.Y + b.Height * (1 - f), b.Width, b.Height * f) : b with { Height = b.Height * f };
        return FillOrigin == 0 ? b with { Width = b.Width * f } : new Rect(b.X + b.Width * (1 - f), b.Y, b.Width * f, b.Height);
    }

    Rect FillSource(Rect s)
    {
        float f = fillAmount;
        if (FillMethod == FillMethod.Vertical)
            return FillOrigin == 0 ? new Rect(s.X, s.Y + s.Height * (1 - f), s.Width, s.Height * f) : s with { Height = s.Height * f };
        return FillOrigin == 0 ? s with { Width = s.Width * f } : new Rect(s.X + s.Width * (1 - f), s.Y, s.Width * f, s.Height);
    }

    static Rect Fit(Rect b, float aspect)
    {
        if (aspect <= 0f) return b;
        float w = b.Width, h = w / aspect;
        if (h > b.Height) { h = b.Height; w = h * aspect; }
        return new Rect(b.X + (b.Width - w) / 2f, b.Y + (b.Height - h) / 2f, w, h);
    }

    static void DrawSliced(IRenderer r, Sprite sprite, Rect b, Color tint, float scale)
    {
        var s = sprite.Source;
        float border = SpriteRegistry.BorderOf(sprite);
        if (border <= 0f) { r.DrawTexture(sprite.Texture, s, b, tint); return; }
        float ppu = SpriteRegistry.PixelsPerUnit(sprite);
        // The corners keep their size in canvas units, shrunk only when the rectangle is smaller than two corners.
        float d = border / ppu * scale;
        d = MathF.Min(d, MathF.Min(b.Width, b.Height) / 2f);
        float sb = MathF.Min(border, MathF.Min(s.Width, s.Height) / 2f);
        Span<float> sx = [s.X, s.X + sb, s.Right - sb, s.Right];
        Span<float> sy = [s.Y, s.Y + sb, s.Bottom - sb, s.Bottom];
        Span<float> dx = [b.X, b.X + d, b.Right - d, b.Right];
        Span<float> dy = [b.Y, b.Y + d, b.Bottom - d, b.Bottom];
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
            {
                var src = new Rect(sx[i], sy[j], sx[i + 1] - sx[i], sy[j + 1] - sy[j]);
                var dst = new Rect(dx[i], dy[j], dx[i + 1] - dx[i], dy[j + 1] - dy[j]);
                if (dst.Width > 0.01f && dst.Height > 0.01f && src.Width > 0f && src.Height > 0f)
                    r.DrawTexture(sprite.Texture, src, dst, tint);
            }
    }

    /// <summary>The sprite's size in canvas units, or the rectangle's size without a sprite.</summary>
    public Vector2 PreferredSize => Sprite is null ? Rect.Size : SpriteRegistry.NativeSize(Sprite);
}
