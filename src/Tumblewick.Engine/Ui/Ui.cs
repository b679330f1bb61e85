using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;

namespace Tumblewick.Engine.Ui;

/// <summary>
/// Short ways to build UI objects. Every method makes a child of <paramref name="parent"/> (centred, of the size given)
/// and returns the component; its object is <c>component.SceneObject</c>, its rectangle <c>.Rect</c>.
/// </summary>
public static class Ui
{
    /// <summary>A root canvas (720 × 1440 reference) drawn above canvases of lower <paramref name="sortingOrder"/>.</summary>
    public static Canvas Canvas(string name, int sortingOrder = 0)
    {
        var o = SceneObject.Create(name);
        o.AddComponent<CanvasScaler>();
        var c = o.AddComponent<Canvas>();
        c.SortingOrder = sortingOrder;
        return c;
    }

    /// <summary>An empty container.</summary>
    public static SceneObject Node(SceneObject parent, string name, float width = 100f, float height = 100f)
    {
        var o = SceneObject.Create(name, parent);
        o.Rect.SetSize(width, height);
        return o;
    }

    /// <summary>An empty container filling its parent.</summary>
    public static SceneObject Fill(SceneObject parent, string name)
    {
        var o = SceneObject.Create(name, parent);
        o.Rect.Stretch();
        return o;
    }

    /// <summary>A plain coloured rectangle (rounded with <paramref name="radius"/>).</summary>
    public static Image Panel(SceneObject parent, string name, Color color, float width, float height, float radius = 0f)
    {
        var img = Node(parent, name, width, height).AddComponent<Image>();
        img.Color = color;
        img.CornerRadius = radius;
        return img;
    }

    /// <summary>A picture by sprite path ("Sprites/…"), nine-sliced when <paramref name="sliced"/>.</summary>
    public static Image Image(SceneObject parent, string name, string spritePath, float width, float height, bool sliced = false)
    {
        var img = Node(parent, name, width, height).AddComponent<Image>();
        img.SpritePath = spritePath;
        img.Type = sliced ? ImageType.Sliced : ImageType.Simple;
        return img;
    }

    /// <summary>A text; pass <paramref name="color"/> null for the default dark brown.</summary>
    public static Text Text(SceneObject parent, string name, string content, float fontSize, float width, float height,
        Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var t = Node(parent, name, width, height).AddComponent<Text>();
        t.Content = content;
        t.FontSize = fontSize;
        t.Alignment = alignment;
        t.Bold = bold;
        if (color is { } c) t.Color = c;
        return t;
    }

    /// <summary>
    /// A button: a picture (sprite path, or a rounded rectangle of <paramref name="color"/> when null) with a centred
    /// label child named "Text" (omitted when <paramref name="label"/> is null).
    /// </summary>
    public static Button Button(SceneObject parent, string name, string? label, Action? onClick, float width, float height,
        string? spritePath = null, Color? color = null, float fontSize = 34f)
    {
        var o = Node(parent, name, width, height);
        var img = o.AddComponent<Image>();
        if (spritePath is not null) { img.SpritePath = spritePath; img.Type = ImageType.Sliced; }
        else { img.Color = color ?? new Color(255, 176, 46); img.CornerRadius = MathF.Min(height / 2f, 24f); }
        var b = o.AddComponent<Button>();
        b.TargetGraphic = img;
        if (label is not null)
        {
            var t = Text(o, "Text", label, fontSize, width - 16f, height - 8f, Color.White, bold: true);
            t.SceneObject.Rect.Stretch(8f, 6f, 8f, 4f);
            t.OutlineColor = new Color(0, 0, 0, 60);
            t.OutlineWidth = 1.5f;
        }
        if (onClick is not null) b.OnClick.AddListener(onClick);
        return b;
    }

    /// <summary>A switch or check box: background picture, a child "Checkmark" shown while on.</summary>
    public static Toggle Toggle(SceneObject parent, string name, bool isOn, Action<bool>? onChanged, float width = 60f, float height = 60f)
    {
        var o = Node(parent, name, width, height);
        var bg = o.AddComponent<Image>();
        bg.Color = new Color(235, 225, 215);
        bg.CornerRadius = 12f;
        var mark = Panel(o, "Checkmark", new Color(90, 190, 90), width * 0.6f, height * 0.6f, 8f);
        mark.RaycastTarget = false;
        var t = o.AddComponent<Toggle>();
        t.Graphic = mark.SceneObject;
        t.SetIsOnWithoutNotify(isOn);
        if (onChanged is not null) t.OnValueChanged.AddListener(onChanged);
        return t;
    }

    /// <summary>A one-line text field with a placeholder.</summary>
    public static InputField InputField(SceneObject parent, string name, string placeholder, float width, float height, float fontSize = 30f)
    {
        var o = Node(parent, name, width, height);
        var bg = o.AddComponent<Image>();
        bg.Color = Color.White;
        bg.CornerRadius = 14f;
        var text = Text(o, "Text", "", fontSize, width - 24f, height, alignment: TextAnchor.MiddleLeft);
        text.SceneObject.Rect.Stretch(14f, 0f, 14f, 0f);
        text.Wrap = false;
        var ph = Text(o, "Placeholder", placeholder, fontSize, width - 24f, height, new Color(170, 160, 150), TextAnchor.MiddleLeft);
        ph.SceneObject.Rect.Stretch(14f, 0f, 14f, 0f);
        ph.Wrap = false;
        var field = o.AddComponent<InputField>();
        field.TextComponent = text;
        field.Placeholder = ph;
        return field;
    }

    /// <summary>
    /// A scroll view: a masked "Viewport" filling it and a "Content" inside that grows along the scroll direction
    /// (anchored at the top for vertical lists, at the left for horizontal ones).
    /// </summary>
    public static ScrollRect ScrollView(SceneObject parent, string name, float width, float height, bool vertical = true)
    {
        var o = Node(parent, name, width, height);
        var bg = o.AddComponent<Image>();
        bg.Color = Color.Transparent;
        var viewport = Fill(o, "Viewport");
        viewport.AddComponent<RectMask>();
        var vpImg = viewport.AddComponent<Image>();
        vpImg.Color = Color.Transparent;
        var content = SceneObject.Create("Content", viewport);
        if (vertical) content.Rect.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, height), new Vector2(0.5f, 1f));
        else content.Rect.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(width, 0f), new Vector2(0f, 0.5f));
        if (vertical) { content.Rect.AnchorMin = new Vector2(0f, 1f); content.Rect.AnchorMax = new Vector2(1f, 1f); content.Rect.SizeDelta = new Vector2(0f, height); }
        else { content.Rect.AnchorMin = new Vector2(0f, 0f); content.Rect.AnchorMax = new Vector2(0f, 1f); content.Rect.SizeDelta = new Vector2(width, 0f); }
        var sr = o.AddComponent<ScrollRect>();
        sr.Viewport = viewport.Rect;
        sr.Content = content.Rect;
        sr.Vertical = vertical;
        sr.Horizontal = !vertical;
        return sr;
    }
}
