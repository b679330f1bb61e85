using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Art;
using Tumblewick.Foundation.Localisation;
using HomeScreen = Tumblewick.Game.Board.HomeScreen;

namespace Tumblewick.Campaign.LuckyPhone;

/// <summary>The layout of the home screen's phone entry: a pulsing phone button with its caption, among the HUD's buttons.</summary>
public static class PhonePromotionView
{
    public const string ObjectName = "PhonePromotion";
    public const string Picture = "Sprites/Promotion/phone_entry";

    /// <summary>The key of the entry in the home screen's buttons (the start-up code may hide it for one channel).</summary>
    public const string ButtonKey = "promotion";

    /// <summary>Adds the entry to every home screen built.</summary>
    public static void Install() => HomeScreen.Created += screen => Build(screen);

    public static PhonePromotionClick Build(HomeScreen screen)
    {
        if (!Engine.Resources.SpriteRegistry.IsKnown(Picture))
            Engine.Resources.SpriteRegistry.Register(Picture, new Engine.Resources.SpriteDefinition(120, 120, Draw, PixelsPerUnit: 1.25f));
        var parent = screen.SceneObject.Find("BottomBar") ?? screen.SceneObject;
        var button = Ui.Button(parent, ObjectName, null, null, 112, 112, Picture);
        button.SceneObject.GetComponent<Image>()!.Type = ImageType.Simple;
        // Above the trash can, clear of the box countdown and the lucky wheel's entry.
        button.SceneObject.Rect.AnchoredPosition = new Vector2(262, 140);
        button.SceneObject.Rect.SetScale(0.85f);
        var caption = Ui.Text(button.SceneObject, "Caption", LanguageManger.Instance.GetString("gold_egg_phone_entry"), 24, 140, 34, Color.White, bold: true);
        caption.Rect.AnchoredPosition = new Vector2(0, -62);
        caption.OutlineColor = new Color(120, 30, 60, 220);
        caption.Wrap = false;
        var entry = button.SceneObject.AddComponent<PhonePromotionClick>();
        button.OnClick.AddListener(() => entry.ProcessClick("home"));
        button.SceneObject.AddComponent<PromotionButtonScale>();
        screen.Buttons[ButtonKey] = button;
        return entry;
    }

    static void Draw(Engine.Rendering.IRenderer r)
    {
        Paint.GlossyDisc(r, new(60, 60), 54, Paint.Hex("#FF6F91"), Paint.Hex("#B3395C"));
        r.FillRoundedRect(new Rect(40, 18, 40, 80), 9, Paint.Hex("#5A3B28"));
        r.FillRoundedRect(new Rect(44, 26, 32, 60), 4, Paint.Hex("#7FD1FF"));
        r.FillCircle(new(60, 92), 3, Color.White);
        Paint.Star(r, new(92, 26), 14, 6, Paint.Hex("#FFC531"));
    }
}
