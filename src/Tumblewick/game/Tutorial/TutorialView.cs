/*
 * Builds the tutorial's canvas in code and keeps the tip box clear of the highlighted element.
 * Build puts the manager and this view on one object, creates the parts, hands them to the
 * manager's public fields and fills its step list near the end. From then on the manager drives
 * the steps and the window, while LateUpdate reads WindowRect back and moves the box. The step
 * list must be filled before the manager's first Next, since an empty list would end the tutorial
 * at once.
 */
using Tumblewick.Foundation.Localisation;
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Art;
using Tumblewick.Game.Board;
using Tumblewick.Game.Goals;

namespace Tumblewick.Game.Tutorial;

/// <summary>The tutorial's look on a canvas above every screen: the dimming, the window frame, the tip box and the finger.</summary>
public sealed class TutorialView : Behaviour
{
    TutorialManager manager = null!;
    SceneObject tipBox = null!;

    public static TutorialManager Build(HomeScreen home, AchievementUI achievements)
    {
        var canvas = Ui.Canvas("TutorialCanvas", Layers.SortingOrder(UiLayer.Tutorial));
        var root = canvas.SceneObject;
        var manager = root.AddComponent<TutorialManager>();
        var view = root.AddComponent<TutorialView>();
        view.manager = manager;
        var dim = new SceneObject[4];
        // The pieces start with no size; the manager's SetWindow later gives each its size and
        // middle.
        for (int i = 0; i < 4; i++)
        {
            var part = Ui.Panel(root, "Dim" + i, new Color(20, 10, 30, 160), 0, 0);
            part.Rect.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f));
            dim[i] = part.SceneObject;
        }
        manager.dimParts = dim;
        var frame = Ui.Panel(root, "TouchArea", new Color(255, 236, 150, 46), 10, 10, 18);
        // The frame lies over the highlighted element, so it must not catch the taps meant for it.
        frame.RaycastTarget = false;
        frame.SceneObject.SetActive(false);
        manager.touchAreaOverlay = frame.SceneObject;
        manager.overlayCanvasParent = Ui.Node(root, "Overlay", 720, 1440);

        var tips = Ui.Node(root, "TipsArea", 720, 1440);
        tips.Rect.Stretch();
        manager.tipsObj = tips;
        var box = Ui.Image(tips, "TipBox", GameArt.Panel, 600, 190, sliced: true);
        // Steps of type tips use the box itself as their click target.
        box.SceneObject.AddComponent<Button>().PressScale = 1f;
        box.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0, 720), new Vector2(600, 190));
        view.tipBox = box.SceneObject;
        manager.tipsRect = box.SceneObject;
        var critter = Ui.Image(box.SceneObject, "Guide", GameArt.CreatureOnly("Shanghai", 3), 130, 130);
        critter.PreserveAspect = true;
        critter.RaycastTarget = false;
        critter.Rect.AnchoredPosition = new Vector2(-225, 40);
        var text = Ui.Text(box.SceneObject, "TipsText", "", 30, 430, 160, PopupKit.Ink, TextAnchor.MiddleLeft, bold: true);
        text.Rect.AnchoredPosition = new Vector2(55, 0);
        manager.tipsText = text;
        var more = Ui.Text(box.SceneObject, "TapHint", "▼", 24, 40, 30, new Color(255, 160, 60), bold: true);
        more.Rect.AnchoredPosition = new Vector2(265, -70);
        manager.normalTipsObj = more.SceneObject;

        var finger = Ui.Image(root, "Finger", BoardArt.Finger, 90, 112);
        finger.RaycastTarget = false;
        // The manager moves this point of the picture, near its top, onto the target, and the
        // pulse scales around it.
        finger.Rect.Pivot = new Vector2(0.3f, 0.9f);
        finger.SceneObject.SetActive(false);
        manager.finger = finger.SceneObject;

        var ok = Ui.Button(root, "OkButton", Texts.Get("gold_egg_continue"), manager.OnOkClick, 220, 84, GameArt.Button("green"));
        ok.SceneObject.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0, 200), new Vector2(220, 84));
        ok.SceneObject.SetActive(false);
        manager.okButton = ok.SceneObject;

        manager.tutorialDatas = TutorialSteps.For(home, achievements, box.SceneObject);
        // Stays hidden until the manager's Start finds the tutorial due.
        tips.SetActive(false);
        return manager;
    }

    protected override void LateUpdate()
    {
        // Runs each frame while the tutorial lasts, so it overrides the position the manager gives
        // the same box in SetUpStep.
        if (!manager.isInTutorial) return;
        // The tip box sits clear of the window: above it when the window is low, below it when it is high.
        var (min, max) = manager.WindowRect;
        float y = 720f;
        // A window from y 300 to 420 has its middle at 360, so the box goes to 420 + 150 = 570;
        // one from 900 to 1000 puts it at 900 - 150 = 750. The limits 1300 and 140 keep it on the
        // canvas.
        if (max != min) y = (min.Y + max.Y) / 2f < 640f ? MathF.Min(max.Y + 150f, 1300f) : MathF.Max(min.Y - 150f, 140f);
        tipBox.Rect.AnchoredPosition = new Vector2(0, y);
    }
}
