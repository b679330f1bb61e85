/*
 * Draws the double-coins button, the buff badges and the double-income popup, and copies their
 * state from other objects once per frame. Create makes the BuffManager and the DoubleIncome logic
 * on objects of their own before Build lays out the widgets. Taps go to DoubleIncome, which
 * changes its flags or the buff's end time; LateUpdate then carries the result to the screen. The
 * auto-merge part stays idle until AttachAutoMerge hands over a button.
 */
using Tumblewick.Foundation.Localisation;
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Art;
using static Tumblewick.Game.PopupKit;

namespace Tumblewick.Game.Buffs;

/// <summary>
/// The double-coins button of the home screen with the buff badges beside it (double income, better box, faster box),
/// and the double-income popup it opens.
/// </summary>
public sealed class DoubleIncomeView : Behaviour
{
    /// <summary>
    /// Holds the popup's state and actions but draws nothing; the visible window is the separate
    /// shade object.
    /// </summary>
    public DoubleIncome Popup { get; private set; } = null!;
    public BuffManager Buffs { get; private set; } = null!;
    SceneObject shade = null!, give2H = null!, give4H = null!, betterBadge = null!, fasterBadge = null!, tips = null!;
    Text remain = null!, buttonTime = null!, betterTime = null!, fasterTime = null!;
    /// <summary>
    /// These four stay null until AttachAutoMerge runs, and LateUpdate skips the auto-merge part
    /// until then.
    /// </summary>
    Button? autoMergeButton;
    SceneObject? autoMergeTime, autoMergeMask;
    Text? autoMergeText;

    /// <summary>Builds the button at <paramref name="at"/> (from the top centre) and the popup over <paramref name="root"/>.</summary>
    public static DoubleIncomeView Create(SceneObject root, Vector2 at)
    {
        var view = SceneObject.Create("DoubleIncomeView", root).AddComponent<DoubleIncomeView>();
        view.Buffs = SceneObject.Create("BuffManager", root).AddComponent<BuffManager>();
        view.Popup = SceneObject.Create("DoubleIncome", root).AddComponent<DoubleIncome>();
        // Runs after Buffs and Popup are set, since LateUpdate reads both without a null check and
        // the button handlers use Popup when tapped.
        view.Build(root, at);
        return view;
    }

    void Build(SceneObject root, Vector2 at)
    {
        var bar = Ui.Node(root, "BuffBar", 330, 60);
        Layers.Place(bar, UiLayer.Hud);
        bar.Rect.Place(new Vector2(0.5f, 1f), at, new Vector2(330, 60));
        var button = Ui.Button(bar, "DoubleCoinsButton", null, () => Popup.Show(), 150, 48, GameArt.Button("orange"));
        button.SceneObject.Rect.AnchoredPosition = new Vector2(-90, 0);
        Icon(button.SceneObject, GameArt.Icon("double"), 40).Rect.AnchoredPosition = new Vector2(-48, 2);
        buttonTime = Label(button.SceneObject, "DoubleTimeText", "×2", 24, 100, 44, White, new Vector2(18, 2));
        buttonTime.OutlineColor = new Color(150, 70, 10);
        buttonTime.BestFit = true;
        buttonTime.Wrap = false;
        // A small dot at the button's corner, shown while the manager's DoubleTimeTipsShown is
        // set.
        tips = Ui.Panel(button.SceneObject, "DoubleTimeTips", new Color(255, 80, 90), 20, 20, 10).SceneObject;
        tips.Rect.AnchoredPosition = new Vector2(66, 20);
        (betterBadge, betterTime) = Badge(bar, "BetterBoxBadge", GameArt.Box("mystery"), new Vector2(48, 0));
        (fasterBadge, fasterTime) = Badge(bar, "FasterBoxBadge", GameArt.Icon("speed"), new Vector2(156, 0));

        var (s, panel) = PopupKit.Popup(root, "DoubleIncomeWindow", Texts.Get("double_dialog_title"), "orange", 560, 560, () => Popup.Hide());
        shade = s;
        var coin = Icon(panel, GameArt.Icon("double"), 150);
        coin.Rect.AnchoredPosition = new Vector2(0, 110);
        Label(panel, "RemainLabel", Texts.Get("ui_time_left"), 28, 400, 40, Soft, new Vector2(0, 10), bold: false);
        remain = Label(panel, "RemainTimeText", "00:00:00", 54, 400, 70, new Color(230, 120, 30), new Vector2(0, -40));
        // Both offers sit at the same position, and DoubleIncome.Refresh keeps just one of them
        // shown. At 12:00, a buff that ended at 10:00 shows this one and a video moves the end to
        // 14:00; a buff ending at 13:00 shows the other and the end moves to 17:00.
        give2H = Label(panel, "Give2HText", Texts.Get("ui_watch_a_video_2_hours_of_double_income"), 26, 500, 40, Ink,
            new Vector2(0, -100), bold: false).SceneObject;
        give4H = Label(panel, "Give4HText", Texts.Get("ui_watch_a_video_4_more_hours"), 26, 500, 40, Ink,
            new Vector2(0, -100), bold: false).SceneObject;
        IconButton(panel, "VideoButton", "green", "video", Texts.Get("ui_watch"), () => Popup.OnVideoAddTimeClick(), 300, 90, new Vector2(0, -190));
    }

    /// <summary>While auto-merge runs, its button takes no tap and shows the time left over a dark mask.</summary>
    public void AttachAutoMerge(Button button)
    {
        // Call this once per view: a second call would build another mask and pill, and LateUpdate
        // would no longer update the first pair. LateUpdate tests only this field for null,
        // because the other three are filled in the same call.
        autoMergeButton = button;
        var o = button.SceneObject;
        autoMergeMask = Ui.Panel(o, "AutoMergeMask", new Color(30, 20, 50, 110), 124, 124, 30).SceneObject;
        // The mask only darkens the button and does not catch taps; whether a tap counts is
        // decided by Interactable in LateUpdate.
        autoMergeMask.GetComponent<Image>()!.RaycastTarget = false;
        autoMergeMask.SetActive(false);
        var pill = Ui.Panel(o, "AutoMergeTime", new Color(60, 40, 90, 220), 120, 40, 20);
        pill.RaycastTarget = false;
        pill.Rect.AnchoredPosition = new Vector2(0, 72);
        autoMergeTime = pill.SceneObject;
        autoMergeText = Label(autoMergeTime, "AutoMergeTimeText", "", 22, 116, 36, White, Vector2.Zero);
        autoMergeText.BestFit = true;
        autoMergeText.Wrap = false;
        autoMergeTime.SetActive(false);
    }

    /// <summary>
    /// Returns the badge object, for switching it on and off, together with its time label. The
    /// badge starts hidden until LateUpdate reads the manager's flag.
    /// </summary>
    static (SceneObject, Text) Badge(SceneObject parent, string name, string icon, Vector2 at)
    {
        var b = Ui.Panel(parent, name, new Color(255, 255, 255, 230), 104, 48, 24);
        b.Rect.AnchoredPosition = at;
        b.RaycastTarget = false;
        Icon(b.SceneObject, icon, 44).Rect.AnchoredPosition = new Vector2(-32, 2);
        var t = Label(b.SceneObject, "Time", "", 24, 68, 40, new Color(90, 60, 80), new Vector2(16, 0));
        t.BestFit = true;
        t.Wrap = false;
        b.SceneObject.SetActive(false);
        return (b.SceneObject, t);
    }

    protected override void LateUpdate()
    {
        var b = Buffs;
        // The time replaces the ×2 caption only when the buff runs and the manager has a text for
        // it, so the button is never blank.
        buttonTime.Content = DoubleIncome.IsDoubleCoin && b.DoubleTimeText.Length > 0 ? b.DoubleTimeText : "×2";
        tips.SetActive(b.DoubleTimeTipsShown);
        betterBadge.SetActive(b.BetterBoxBadgeShown);
        betterTime.Content = b.BetterBoxTimeText;
        fasterBadge.SetActive(b.FasterBoxBadgeShown);
        fasterTime.Content = b.FasterBoxTimeText;
        if (autoMergeButton is not null)
        {
            // Written on every frame, so a value set on the button elsewhere does not last; to
            // block taps, change one of the two manager flags.
            autoMergeButton.Interactable = b.AutoMergeButtonEnabled && b.AutoMergeButtonInteractable;
            autoMergeTime!.SetActive(b.AutoMergeTimeShown);
            autoMergeMask!.SetActive(b.AutoMergeTimeShown);
            autoMergeText!.Content = b.AutoMergeTimeText;
        }
        // The shade is not the object this view sits on, so LateUpdate keeps running while the
        // popup is hidden and can bring it back.
        shade.SetActive(Popup.shown);
        // A hidden popup's labels may go stale, which does no harm because Show refreshes the
        // values before they are copied here.
        if (!Popup.shown) return;
        remain.Content = Popup.RemainTimeText;
        give2H.SetActive(Popup.give2HShown);
        give4H.SetActive(Popup.give4HShown);
    }
}
