using System.Numerics;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Game.Board;

namespace Tumblewick.Minigames.Knight;

/// <summary>Puts the knight game on every home screen: its screens on the windows layer, the reward banner and the hidden entry.</summary>
public static class KnightInstall
{
    /// <summary>The knight game's canvas sits on the windows layer, above the board and its HUD, below the popups.</summary>
    public static readonly int SortingOrder = Layers.SortingOrder(UiLayer.Windows);

    public static void Install() => HomeScreen.Created += screen => Attach(screen.SceneObject);

    public static KnightUIManager Attach(SceneObject home)
    {
        KnightArt.Register();
        var canvas = Ui.Canvas("KnightCanvas", SortingOrder).SceneObject;
        // The banner lives with the board and pays after the screens have closed.
        KnightRewardPresenterView.Build(canvas);
        var manager = canvas.AddComponent<KnightUIManager>();
        manager.gameUi = KnightGameView.Build(canvas);
        manager.resultUi = KnightResultView.Build(canvas);
        manager.knightEntrance = BuildEntrance(home, manager);
        return manager;
    }

    /// <summary>The entry on the board; the game keeps it hidden.</summary>
    static SceneObject BuildEntrance(SceneObject home, KnightUIManager manager)
    {
        var entry = Ui.Button(home, "KnightEntrance", null, manager.OnClickOpenBtn, 120, 120, KnightArt.Entrance(0));
        entry.SceneObject.Rect.AnchoredPosition = new Vector2(-290, 240);
        var image = entry.SceneObject.GetComponent<Image>()!;
        image.Type = ImageType.Simple;
        var title = Ui.Image(entry.SceneObject, "Title", KnightArt.EntranceTitle, 120, 38);
        title.Rect.AnchoredPosition = new Vector2(0, -56);
        title.RaycastTarget = false;
        // Hidden before its animation is added: the animation starts when the entry is shown.
        entry.SceneObject.SetActive(false);
        var anim = entry.SceneObject.AddComponent<KnightEntranceAnimation>();
        anim.image = image;
        anim.textImage = title;
        anim.frames = [KnightArt.Entrance(0), KnightArt.Entrance(1)];
        anim.secondsPerFrame = 0.4f;
        return entry.SceneObject;
    }
}
