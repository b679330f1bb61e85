using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Resources;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Art;

namespace Tumblewick.Game.View;

/// <summary>The pieces of the goal windows beyond the shared popup kit: progress bars and claim buttons.</summary>
public static class GoalLooks
{
    public static readonly Color Coin = new(230, 140, 20);

    const string PostcardPrefix = "Sprites/Goals/postcard/";
    static bool registered;

    /// <summary>A postcard's picture by its table icon, drawn at two texture pixels per canvas unit like the board's art.</summary>
    public static string Postcard(PostcardSData card) => PostcardPrefix + card.icon;

    /// <summary>
    /// Draws the goal screens' sprites (postcards, creatures, goal icons, buttons) now, while the screen is built: in the window, a
    /// generated sprite first drawn later in the run comes out smaller than its rectangle.
    /// </summary>
    public static void Preload()
    {
        RegisterArt();
        if (StaticDataManager.Instance.getDict<PostcardSData>() is { } cards)
            foreach (var card in cards.Values) SpriteRegistry.Get(Postcard(card));
        foreach (var city in CityManager.AllCities)
            for (int level = 1; level <= City.LevelCount; level++) SpriteRegistry.Get(BoardArt.Creature(city, level));
        if (StaticDataManager.Instance.getDict<TaskSData>() is { } tasks)
            foreach (var task in tasks.Values) SpriteRegistry.Get(task.GetIconSpritePath());
        if (StaticDataManager.Instance.getDict<AchievementSData>() is { } steps)
            foreach (var step in steps.Values)
            {
                SpriteRegistry.Get(AchievementItem.LevelSprite(step, step.level - 1));
                if (step.next == 0) SpriteRegistry.Get(AchievementItem.LevelSprite(step, step.level));
            }
        foreach (var icon in new[] { "star", "star_empty", "coin", "gift", "check", "video", "close", "trophy", "task", "lock", "red_dot" })
            SpriteRegistry.Get(GameArt.Icon(icon));
        foreach (var color in new[] { "green", "grey", "purple", "orange", "blue", "pink", "red", "yellow" })
        {
            SpriteRegistry.Get(GameArt.Button(color));
            SpriteRegistry.Get(GameArt.Header(color));
        }
        foreach (var path in new[] { GameArt.Panel, GameArt.PanelCream, GameArt.Bar, GameArt.BarFill, BoardArt.Finger })
            SpriteRegistry.Get(path);
    }

    /// <summary>Registers the goal screens' own sprites (once).</summary>
    public static void RegisterArt()
    {
        if (registered) return;
        registered = true;
        GameArt.RegisterAll();
        SpriteRegistry.RegisterPrefix(PostcardPrefix, name => SceneryArt.Postcard(name) with { PixelsPerUnit = 2f });
    }

    /// <summary>A progress bar with a "current/max" text over it.</summary>
    public static CustomProgress Bar(SceneObject parent, string name, float width, float height)
    {
        var track = Ui.Image(parent, name, GameArt.Bar, width, height, sliced: true);
        track.RaycastTarget = false;
        var fill = Ui.Image(track.SceneObject, "Fill", GameArt.BarFill, width, height, sliced: true);
        fill.RaycastTarget = false;
        fill.Rect.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(0, height), new Vector2(0f, 0.5f));
        var text = Ui.Text(track.SceneObject, "ProgressText", "0/0", height * 0.72f, width, height, Color.White, bold: true);
        text.OutlineColor = new Color(60, 40, 30, 160);
        var bar = track.SceneObject.AddComponent<CustomProgress>();
        bar.progressRectTransform = fill.SceneObject;
        bar.progressText = text.SceneObject;
        bar.maxLength = width;
        return bar;
    }

    /// <summary>Enables a claim button and shows it in its colour, or greyed out while it cannot be pressed.</summary>
    public static void SetClaimable(Button button, bool claimable, string color)
    {
        button.Interactable = claimable;
        if (button.TargetGraphic is Image img) img.SpritePath = GameArt.Button(claimable ? color : "grey");
    }

    /// <summary>A claim button with a coin icon and an amount.</summary>
    public static (Button Button, Text Label) ClaimButton(SceneObject parent, string name, string color, string icon, float width = 190)
    {
        var b = Ui.Button(parent, name, null, null, width, 84, GameArt.Button(color));
        PopupKit.Icon(b.SceneObject, icon, 50).Rect.AnchoredPosition = new Vector2(-width / 2 + 36, 2);
        var label = Ui.Text(b.SceneObject, "Amount", "", 30, width - 70, 70, Color.White, bold: true);
        label.Rect.AnchoredPosition = new Vector2(24, 2);
        label.OutlineColor = new Color(0, 0, 0, 70);
        label.BestFit = true;
        label.Wrap = false;
        b.DisabledTint = new Color(170, 170, 170);
        return (b, label);
    }
}
