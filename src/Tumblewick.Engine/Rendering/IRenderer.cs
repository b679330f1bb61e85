using System.Numerics;

namespace Tumblewick.Engine.Rendering;

/// <summary>
/// What a backend draws. Coordinates are canvas units (the 720 × 1440 reference, y downwards) while the host
/// draws a frame, and texture pixels inside <see cref="RenderToTexture"/>. Rotations are in degrees, clockwise.
/// Calls outside a frame or a render-to-texture draw nothing.
/// </summary>
public interface IRenderer
{
    IFontProvider Fonts { get; }

    /// <summary>Fills the whole target (the window, or the texture being rendered) with a colour.</summary>
    void Clear(Color color);

    void FillRect(Rect rect, Color color);
    /// <summary>A rectangle filled with a vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    void FillRectGradient(Rect rect, Color top, Color bottom);
    void DrawRectOutline(Rect rect, float thickness, Color color);
    /// <summary>A rectangle with rounded corners of <paramref name="radius"/> units (clamped to half the shorter side).</summary>
    void FillRoundedRect(Rect rect, float radius, Color color);
    void DrawRoundedRectOutline(Rect rect, float radius, float thickness, Color color);

    void FillCircle(Vector2 center, float radius, Color color);
    void DrawCircleOutline(Vector2 center, float radius, float thickness, Color color);
    void FillEllipse(Vector2 center, float radiusX, float radiusY, Color color);
    /// <summary>A pie slice; angles in degrees, 0 pointing right, growing clockwise.</summary>
    void FillCircleSector(Vector2 center, float radius, float startAngle, float endAngle, Color color);
    /// <summary>A ring or an arc of one (<paramref name="startAngle"/> to <paramref name="endAngle"/>).</summary>
    void FillRing(Vector2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, Color color);

    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color);
    /// <summary>A filled triangle; the corners may come in either winding.</summary>
    void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color);
    /// <summary>A filled convex polygon (a fan from the first point).</summary>
    void FillPolygon(ReadOnlySpan<Vector2> points, Color color);
    /// <summary>A closed outline through the points.</summary>
    void DrawPolygonOutline(ReadOnlySpan<Vector2> points, float thickness, Color color);

    /// <summary>The <paramref name="source"/> region of a texture stretched over <paramref name="dest"/>, tinted.</summary>
    void DrawTexture(Texture texture, Rect source, Rect dest, Color tint);
    /// <summary>As <see cref="DrawTexture(Texture, Rect, Rect, Color)"/>, rotated about <paramref name="origin"/> (relative to dest's corner).</summary>
    void DrawTexture(Texture texture, Rect source, Rect dest, Vector2 origin, float rotation, Color tint);
    void DrawSprite(Sprite sprite, Rect dest, Color tint) => DrawTexture(sprite.Texture, sprite.Source, dest, tint);

    /// <summary>Text with its top-left corner at <paramref name="position"/>; "\n" starts a line.</summary>
    void DrawText(string text, Vector2 position, float fontSize, Color color, Font? font = null, float spacing = 0f);
    /// <summary>
    /// Text ringed by an outline <paramref name="outlineWidth"/> units wide: eight copies in
    /// <paramref name="outlineColor"/> around it, then the text.
    /// </summary>
    void DrawTextOutlined(string text, Vector2 position, float fontSize, Color color, Color outlineColor, float outlineWidth, Font? font = null) =>
        DrawOutlineCopies(this, text, position, fontSize, color, outlineColor, outlineWidth, font);

    /// <summary>The outline's eight copies and the text, one draw each.</summary>
    protected static void DrawOutlineCopies(IRenderer r, string text, Vector2 position, float fontSize, Color color, Color outlineColor, float outlineWidth, Font? font)
    {
        for (int i = 0; i < 8; i++) r.DrawText(text, position + OutlineOffset(i) * outlineWidth, fontSize, outlineColor, font);
        r.DrawText(text, position, fontSize, color, font);
    }

    /// <summary>
    /// As <see cref="DrawText(string, Vector2, float, Color, Font?, float)"/>, from characters the caller keeps (a
    /// counter's buffer): a renderer that overrides it draws them without making a string.
    /// </summary>
    void DrawText(ReadOnlySpan<char> text, Vector2 position, float fontSize, Color color, Font? font = null, float spacing = 0f) =>
        DrawText(text.ToString(), position, fontSize, color, font, spacing);

    /// <summary>As <see cref="DrawTextOutlined(string, Vector2, float, Color, Color, float, Font?)"/>, from characters.</summary>
    void DrawTextOutlined(ReadOnlySpan<char> text, Vector2 position, float fontSize, Color color, Color outlineColor, float outlineWidth, Font? font = null) =>
        DrawOutlineCopies(this, text, position, fontSize, color, outlineColor, outlineWidth, font);

    /// <summary>The outline's eight copies and the text, one draw each, from characters.</summary>
    protected static void DrawOutlineCopies(IRenderer r, ReadOnlySpan<char> text, Vector2 position, float fontSize, Color color, Color outlineColor, float outlineWidth, Font? font)
    {
        for (int i = 0; i < 8; i++) r.DrawText(text, position + OutlineOffset(i) * outlineWidth, fontSize, outlineColor, font);
        r.DrawText(text, position, fontSize, color, font);
    }

    /// <summary>The direction of the outline's copy <paramref name="i"/> of eight.</summary>
    protected static Vector2 OutlineOffset(int i)
    {
        float a = i * MathF.PI / 4f;
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }

    /// <summary>The size the text takes when drawn (widest line × lines).</summary>
    Vector2 MeasureText(string text, float fontSize, Font? font = null, float spacing = 0f);
    /// <summary>As <see cref="MeasureText(string, float, Font?, float)"/>, from characters.</summary>
    Vector2 MeasureText(ReadOnlySpan<char> text, float fontSize, Font? font = null, float spacing = 0f) =>
        MeasureText(text.ToString(), fontSize, font, spacing);

    /// <summary>Clips later drawing to <paramref name="rect"/> (within any clip already pushed).</summary>
    void PushClip(Rect rect);
    void PopClip();

    /// <summary>Applies a transform to later drawing (after any already pushed): rotation and scale of a subtree.</summary>
    void PushTransform(Matrix3x2 transform);
    void PopTransform();

    /// <summary>
    /// Draws into a new texture of <paramref name="width"/> × <paramref name="height"/> pixels, starting transparent;
    /// coordinates inside <paramref name="draw"/> are the texture's pixels. Usable at any time, inside a frame too.
    /// </summary>
    Texture RenderToTexture(int width, int height, Action<IRenderer> draw, string name = "");
    /// <summary>
    /// A texture kept for drawing into again and again (<see cref="DrawInto"/>) and drawn with <see cref="DrawTarget"/>:
    /// a picture made once and shown while it does not change. Released with <see cref="Release"/>. Null from a
    /// renderer that keeps no targets: what would go into one is then drawn directly.
    /// </summary>
    Texture? CreateTarget(int width, int height, string name = "") => null;
    /// <summary>
    /// Draws into a kept target: it is filled with <paramref name="clear"/>, then <paramref name="draw"/> runs with
    /// units mapped to the target's pixels by <paramref name="transform"/>. Usable inside a frame.
    /// </summary>
    void DrawInto(Texture target, Matrix3x2 transform, Color clear, Action<IRenderer> draw) { }
    /// <summary>
    /// A kept target stretched over <paramref name="dest"/>: laid over what is below it as it was drawn, or with
    /// <paramref name="opaque"/> copied over it without blending (the picture covers everything under it).
    /// </summary>
    void DrawTarget(Texture target, Rect dest, bool opaque) { }
    /// <summary>
    /// Draws as <see cref="RenderToTexture"/> does and gives the pixels instead of a texture: straight (not
    /// premultiplied) RGBA, row by row from the top, already prepared for filtering, so that
    /// <see cref="CreateTexture"/> with <c>prepared: true</c> turns them into the same texture.
    /// </summary>
    byte[] RenderToPixels(int width, int height, Action<IRenderer> draw);
    /// <summary>
    /// Draws as <see cref="RenderToPixels"/> does and gives the texture <see cref="CreateTexture"/> makes of the pixels,
    /// handing the pixels to <paramref name="pixels"/> too: here at once; a backend may read the pictures it drew
    /// back together later, before the first of them is drawn, so that it draws the next while one is rasterised.
    /// </summary>
    Texture RenderToTextureWithPixels(int width, int height, Action<IRenderer> draw, Action<byte[]> pixels, string name = "")
    {
        var rgba = RenderToPixels(width, height, draw);
        pixels(rgba);
        return CreateTexture(width, height, rgba, name, prepared: true);
    }
    /// <summary>
    /// Reads back the pictures <see cref="RenderToTextureWithPixels"/> drew and has not read back yet (their pixels
    /// handed on, their textures made): for work that must count their whole cost where it is done.
    /// </summary>
    void FinishPictures() { }
    /// <summary>
    /// A texture from straight (not premultiplied) RGBA bytes, row by row from the top. The renderer prepares their
    /// edges for filtering unless <paramref name="prepared"/> says that <see cref="RenderToPixels"/> made them.
    /// </summary>
    Texture CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, string name = "", bool prepared = false);
    /// <summary>A texture from a PNG file; null (and a logged warning) when it cannot be read.</summary>
    Texture? LoadTexture(string path);
    void Release(Texture texture);
}
