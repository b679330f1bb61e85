using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Art;

namespace Tumblewick.Minigames.GoldEgg;

/// <summary>The layout of the top bar's egg icon: the empty egg behind, the filling egg, the sparkle, the hammer, the flying sparkle.</summary>
public static class GoldEggIconView
{
    public const string ObjectName = "GoldenEgg2";

    /// <summary>Builds the icon under <paramref name="bar"/> (the home screen's top bar, on the HUD layer).</summary>
    public static GoldEggIcon Build(SceneObject bar)
    {
        GoldEggArt.Register();
        var root = Ui.Node(bar, ObjectName, 112, 132);
        // In the top bar's second row, between the double-income pill and the city buttons.
        root.Rect.AnchoredPosition = new Vector2(180, -38);
        root.Rect.SetScale(0.66f);
        var hit = root.AddComponent<Image>();
        hit.Color = new Color(255, 255, 255, 0);
        var button = root.AddComponent<Button>();
        button.TargetGraphic = hit;

        var glow = Ui.Panel(root, "Halo", new Color(255, 240, 190, 150), 112, 132, 56);
        glow.RaycastTarget = false;
        var bg = Ui.Image(root, "GoldenEggBg", GoldEggArt.EggEmpty, 96, 116);
        bg.RaycastTarget = false;
        var egg = Ui.Image(root, "GoldenEgg", GoldEggArt.Egg, 96, 116);
        egg.RaycastTarget = false;
        egg.Type = ImageType.Filled;
        egg.FillMethod = FillMethod.Vertical;
        egg.FillAmount = 0f;
        egg.SceneObject.AddComponent<EggYoYo>();

        var sparkle = Ui.Image(root, "Sparkle", GoldEggArt.Sparkle, 44, 44);
        sparkle.RaycastTarget = false;
        sparkle.SceneObject.SetActive(false);

        var hammer = Ui.Image(root, "Hammer", GameArt.Icon("hammer"), 64, 64);
        hammer.RaycastTarget = false;
        hammer.Rect.AnchoredPosition = new Vector2(36, 40);
        hammer.SceneObject.SetActive(false);

        var flying = Ui.Image(root, "ExpParticle", GoldEggArt.Sparkle, 56, 56);
        flying.RaycastTarget = false;
        var particle = flying.SceneObject.AddComponent<EggExpCollectParticle>();
        flying.SceneObject.SetActive(false);

        var fill = root.AddComponent<EggFill>();
        fill.fillPanel = egg.SceneObject;
        fill.particleSystem = sparkle.SceneObject;
        fill.eggExpCollectParticle = particle;
        fill.GoldenEggBg = bg.SceneObject;
        fill.GoldenEgg = egg;

        var icon = root.AddComponent<GoldEggIcon>();
        icon.eggFill = fill;
        icon.hammer = hammer.SceneObject;
        icon.button = button;
        button.Interactable = false;
        button.OnClick.AddListener(icon.PressEgg);
        return icon;
    }
}
