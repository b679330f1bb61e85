using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Resources;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Campaign.LuckyPhone;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Art;
using Tumblewick.Game;
using static Tumblewick.Game.PopupKit;

namespace Tumblewick.Campaign.Sign;

/// <summary>
/// The check-in strip's layout: seven dots in a row with the prize box over the seventh, the check button and the
/// checked plate below. <see cref="CreateWindow"/> shows it on its own window, which answers the strip's two
/// events with their notices when no draw panel runs to answer them.
/// </summary>
public sealed class PromotionDailyCheckView : Behaviour
{
    static string L(string key) => LanguageManger.Instance.GetString(key);

    public static readonly int SortingOrder = Layers.SortingOrder(UiLayer.Windows);
    public const string ReadyDot = "Sprites/CheckIn/dot_ready", CheckedDot = "Sprites/CheckIn/dot_checked";

    public PromotionDailyCheck Strip { get; private set; } = null!;
    SceneObject? shade;

    public bool IsOpen => shade?.ActiveSelf ?? false;

    static bool registered;

    static void Register()
    {
        if (registered) return;
        registered = true;
        SpriteRegistry.Register(ReadyDot, new SpriteDefinition(64, 64, r =>
        {
            Paint.GlossyDisc(r, new Vector2(32, 32), 28, Paint.Hex("#FFB02E"), Paint.Hex("#D9791C"));
            Paint.Star(r, new Vector2(32, 32), 14, 6, Color.White);
        }));
        SpriteRegistry.Register(CheckedDot, new SpriteDefinition(64, 64, r =>
        {
            Paint.GlossyDisc(r, new Vector2(32, 32), 28, Paint.Hex("#5CC96B"), Paint.Hex("#2E9A45"));
            Paint.Stroke(r, new Vector2(19, 33), new Vector2(28, 42), 6, Color.White);
            Paint.Stroke(r, new Vector2(28, 42), new Vector2(45, 23), 6, Color.White);
        }));
    }

    /// <summary>Builds the strip under <paramref name="parent"/> (620 × 260 canvas units).</summary>
    public static PromotionDailyCheckView Create(SceneObject parent)
    {
        Register();
        var root = Ui.Node(parent, "PromotionDailyCheck", 620, 260);
        var view = root.AddComponent<PromotionDailyCheckView>();
        var strip = view.Strip = root.AddComponent<PromotionDailyCheck>();
        strip.dotSprits = [ReadyDot, CheckedDot];
        strip.boxSprits = [GameArt.Icon("gift")];
        var track = Ui.Panel(root, "Track", new Color(255, 226, 190), 560, 14, 7);
        track.RaycastTarget = false;
        track.Rect.AnchoredPosition = new Vector2(0, 50);
        strip.dots = new Image[PromotionDailyCheck.Days];
        for (int i = 0; i < PromotionDailyCheck.Days; i++)
        {
            float x = -240 + i * 80;
            var slot = Ui.Panel(root, "Slot" + i, new Color(240, 228, 214), 58, 58, 29);
            slot.RaycastTarget = false;
            slot.Rect.AnchoredPosition = new Vector2(x, 50);
            var dot = strip.dots[i] = Ui.Image(root, "Dot" + i, ReadyDot, 60, 60);
            dot.RaycastTarget = false;
            dot.Rect.AnchoredPosition = new Vector2(x, 50);
            Label(root, "Day" + i, (i + 1).ToString(), 24, 60, 30, Soft, new Vector2(x, 0));
        }
        var box = strip.box = Ui.Image(root, "Box", GameArt.Icon("gift"), 86, 86);
        box.PreserveAspect = true;
        box.RaycastTarget = false;
        box.Rect.AnchoredPosition = new Vector2(240, 62);
        var check = Ui.Button(root, "CheckButton", L("check_in_button"), strip.OnCheckClicked, 260, 84, GameArt.Button("green"), fontSize: 34);
        check.SceneObject.Rect.AnchoredPosition = new Vector2(0, -80);
        strip.checkBtn = check.SceneObject;
        var checkedPlate = Ui.Button(root, "CheckedButton", L("promotion_signed"), null, 260, 84, GameArt.Button("grey"), fontSize: 34);
        checkedPlate.Interactable = false;
        checkedPlate.SceneObject.Rect.AnchoredPosition = new Vector2(0, -80);
        strip.checkedBtn = checkedPlate.SceneObject;
        checkedPlate.SceneObject.SetActive(false);
        return view;
    }

    /// <summary>The strip on a window of its own over the home screen (the command line's "--open check-in").</summary>
    public static PromotionDailyCheckView CreateWindow()
    {
        var canvas = Ui.Canvas("CheckInCanvas", SortingOrder).SceneObject;
        PromotionDailyCheckView? view = null;
        var (shade, panel) = Popup(canvas, "CheckInWindow", L("check_in_title"), "orange", 660, 460, () => view!.Close());
        view = Create(panel);
        view.SceneObject.Rect.AnchoredPosition = new Vector2(0, -40);
        view.shade = shade;
        view.Listen();
        return view;
    }

    /// <summary>
    /// The command line's "--open check-in": the switch on for this run and the strip on its window. Nothing in the
    /// game opens it otherwise: only the older draw panel holds the strip.
    /// </summary>
    public static void OpenAtStart()
    {
        CampaignSeams.HasPhoneCheckIn = () => true;
        CreateWindow().Open();
    }

    public void Open() => shade?.SetActive(true);
    public void Close() => shade?.SetActive(false);

    void Listen()
    {
        EventManager.Instance.AddEventListener(EventDefine.PromotionCheckInFailed, OnCheckInFailed);
        EventManager.Instance.AddEventListener(EventDefine.GetDrawChanceAfter7Days, OnDrawChanceGet);
    }

    protected override void OnDestroy()
    {
        if (shade is null) return;
        EventManager.Instance.RemoveEventListener(EventDefine.PromotionCheckInFailed, OnCheckInFailed);
        EventManager.Instance.RemoveEventListener(EventDefine.GetDrawChanceAfter7Days, OnDrawChanceGet);
    }

    // The running lucky-phone panel answers both events with its own dialogs; without one the window does.
    static bool PanelAnswers => SlotMachineUINew.Running is not null;

    void OnCheckInFailed(object? sender, EventArgs? args)
    {
        if (!PanelAnswers) GameSeams.Feedback.OpenNotice(L("check_in_already"), "", null, false, null);
    }

    void OnDrawChanceGet(object? sender, EventArgs? args)
    {
        if (!PanelAnswers) GameSeams.Feedback.OpenNotice(L("promotion_7_chances"), "", null, true, null);
    }
}
