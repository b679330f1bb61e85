/*
 * Builds the node trees that PromotionSign and PromotionSignDialog drive, and fills in their
 * fields. BuildCalendar lays out the card and its day tiles, and BuildDialog makes the hidden
 * result dialog. Neither joins the two: the caller has to set the calendar's signDialog before
 * running CheckState, which hands the dialog its claim action. Several parts are found later by
 * node name, so those names must match the look-ups in PromotionSign and PromotionSignItem.
 */
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Art;
using Tumblewick.Foundation.Effects;
using Tumblewick.Foundation.Localisation;

namespace Tumblewick.Campaign.Sign;

/// <summary>
/// Builds the sign-in calendar (a card "SignRoot" holding "Sign": a heading, fifteen days in rows of five, the
/// "PromotionTask" bar with its get and got buttons) and its result dialog on the popups layer.
/// </summary>
public static class PromotionSignView
{
    public const int DayCount = 15;
    /// <summary>
    /// Fifteen days in five columns make three rows, which Height and the grid size write as a
    /// plain 3; change the day count, the columns and that 3 together.
    /// </summary>
    const int Columns = 5;
    const float DayHeight = 118f, Gap = 10f, HeadingHeight = 64f, BarHeight = 80f;
    static readonly Color Card = new(236, 246, 255);
    static readonly Color DayFace = Color.White;
    static readonly Color DayInk = new(90, 130, 190);

    static string L(string key) => LanguageManger.Instance.GetString(key);

    /// <summary>The calendar's card, placed by the caller; its height is <see cref="Height"/>.</summary>
    public static float Height => HeadingHeight + 3 * (DayHeight + Gap) + BarHeight + 30f;

    public static PromotionSign BuildCalendar(SceneObject parent, float width)
    {
        // Both builders register the art before naming its sprites, so neither relies on the other
        // having run first.
        SignArt.Register();
        var root = Ui.Panel(parent, "SignRoot", Card, width, Height, 30f);
        root.RaycastTarget = false;
        // "Sign" has to stay a direct child of the card: once the calendar is done, RefreshUI
        // hides the parent of this node, and so the whole card.
        var node = Ui.Fill(root.SceneObject, "Sign");
        var sign = node.AddComponent<PromotionSign>();

        var title = Ui.Text(node, "Title", L("promotion_sign_calendar"), 32f, width - 40f, HeadingHeight, ScreenStyle.Sky.Darken(0.25f), TextAnchor.MiddleLeft, bold: true);
        title.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -6f), new Vector2(width - 40f, HeadingHeight), new Vector2(0.5f, 1f));

        // Five tiles and four gaps fill the inner width: a card 640 wide has 600 inside, so each
        // tile is (600 - 40) / 5 = 112 wide.
        float inner = width - 40f, dayWidth = (inner - (Columns - 1) * Gap) / Columns;
        var grid = Ui.Node(node, "Days", inner, 3 * (DayHeight + Gap));
        // The grid starts 70 below the card's top and is 384 high, ending at 454. The card is 558
        // high and the bar's top edge lies 98 above its bottom, at 460, so the two stay 6 apart.
        grid.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -HeadingHeight - 6f), new Vector2(inner, 3 * (DayHeight + Gap)), new Vector2(0.5f, 1f));
        sign.Content = grid;
        var items = new PromotionSignItem[DayCount];
        for (int d = 0; d < DayCount; d++)
        {
            int col = d % Columns, row = d / Columns;
            // The tile's centre, measured from the grid's top centre with y falling. On a 640
            // card, index 7 (day 8) is column 2, row 1: x = -300 + 56 + 2 * 122 = 0, y = -59 - 128
            // = -187.
            var pos = new Vector2(-inner / 2f + dayWidth / 2f + col * (dayWidth + Gap), -DayHeight / 2f - row * (DayHeight + Gap));
            items[d] = Day(grid, d, dayWidth, pos);
        }
        // Index d holds day d + 1, the order in which RefreshUI pairs tiles with the server's
        // prize list.
        sign.itemList = items;

        // PromotionSign.FindButtons looks up "PromotionTask/BtnGet" and "PromotionTask/BtnGot"
        // from its own node, so the bar's place and these names must hold.
        var bar = Ui.Node(node, "PromotionTask", inner, BarHeight);
        bar.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(inner, BarHeight), new Vector2(0.5f, 0f));
        // Clicking it sends no claim; the claim goes out when the dialog opens.
        var get = ScreenStyle.Button(bar, "BtnGet", L("promotion_get_it"), "orange", sign.OnClickGet, 260f, 72f, 30f);
        get.SceneObject.AddComponent<ButtonScale>();
        var got = ScreenStyle.Button(bar, "BtnGot", L("promotion_signed"), "grey", null, 260f, 72f, 30f);
        got.Interactable = false;
        got.SceneObject.SetActive(false);
        return sign;
    }

    /// <summary>
    /// Stacks the number, prize and check mark in one tile. The names "Image", "Image/Day", "Prize"
    /// and "Complete" are what PromotionSignItem.Init searches for. Prize and check mark start
    /// hidden and the number empty until SetData runs.
    /// </summary>
    static PromotionSignItem Day(SceneObject grid, int d, float width, Vector2 pos)
    {
        var face = Ui.Panel(grid, "Day" + (d + 1), DayFace, width, DayHeight, 20f);
        face.Rect.AnchoredPosition = pos;
        face.Rect.AnchorMin = face.Rect.AnchorMax = new Vector2(0.5f, 1f);
        face.RaycastTarget = false;
        var item = face.SceneObject.AddComponent<PromotionSignItem>();

        var image = Ui.Node(face.SceneObject, "Image", width, DayHeight);
        var dayText = Ui.Text(image, "Day", "", 30f, width - 8f, 44f, DayInk, bold: true);
        dayText.BestFit = true;
        dayText.MinSize = 16f;

        var prize = Ui.Image(face.SceneObject, "Prize", SignArt.OneChance, 84f, 84f);
        prize.RaycastTarget = false;
        prize.SceneObject.AddComponent<SignFragmentIcon>().FragmentSprites = [SignArt.OneChance, SignArt.TwoChances];
        prize.SceneObject.SetActive(false);

        var complete = Ui.Image(face.SceneObject, "Complete", SignArt.Check, 70f, 70f);
        complete.RaycastTarget = false;
        complete.SceneObject.SetActive(false);
        return item;
    }

    /// <summary>The result dialog, hidden, on <paramref name="popups"/>.</summary>
    public static PromotionSignDialog BuildDialog(SceneObject popups)
    {
        SignArt.Register();
        var host = Ui.Fill(popups, "PromotionSignDialog");
        var dialog = host.AddComponent<PromotionSignDialog>();
        // The root is the whole host, shade included, so IsOpen and Close act on the dimming and
        // the box together.
        dialog.root = host;
        ScreenStyle.DimMask(host).SceneObject.Name = "Shade";
        const float w = 560f, h = 620f;
        var box = Ui.Node(host, "Box", w, h);
        box.AddComponent<PanelShowAction>();
        ScreenStyle.RoundedPanel(box, "Face", w, h).Rect.Stretch();
        var header = ScreenStyle.Header(box, "Header", "blue", L("promotion_sign_success"), w - 40f, 100f, 40f);
        // The returned header sits inside a parent node, and that parent is what gets placed:
        // centred 60 below the box's top, it spans 10 to 110.
        header.SceneObject.Parent!.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(w - 40f, 100f), new Vector2(0.5f, 0.5f));
        dialog.Content = box;

        // One chance first, then two: OpenPanel picks entry n - 1 for a prize of n chances.
        dialog.RewardSprites = [SignArt.OneChance, SignArt.TwoChances];
        dialog.rewardImage = Ui.Image(box, "RewardImage", SignArt.OneChance, 150f, 150f);
        dialog.rewardImage.Rect.AnchoredPosition = new Vector2(0f, 90f);
        dialog.rewardImage.RaycastTarget = false;
        dialog.checkTipsText = Ui.Text(box, "CheckTips", "", 34f, w - 80f, 90f, ScreenStyle.Ink, bold: true);
        dialog.checkTipsText.Rect.AnchoredPosition = new Vector2(0f, -30f);
        dialog.checkTipsText.BestFit = true;
        dialog.checkTipsText.MinSize = 20f;
        dialog.checkedCountText = Ui.Text(box, "CheckedCount", "", 28f, w - 80f, 50f, ScreenStyle.SoftInk);
        dialog.checkedCountText.Rect.AnchoredPosition = new Vector2(0f, -100f);

        // Shares its place with the confirm button below, since OpenPanel shows just one of them:
        // this one when there is a prize to name. The claim has already been sent by then, so the
        // click only moves the box and closes.
        var ok = ScreenStyle.Button(box, "AdBtn", L("promotion_get_it"), "orange", dialog.OnOkClick, 300f, 96f, 38f);
        ok.SceneObject.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(300f, 96f));
        ok.SceneObject.AddComponent<ButtonScale>();
        dialog.adBtn = ok.SceneObject;
        var confirm = ScreenStyle.Button(box, "ConfirmBtn", L("mysterybox_buff_confirm"), "green", dialog.OnConfirmClick, 300f, 96f, 38f);
        confirm.SceneObject.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(300f, 96f));
        confirm.SceneObject.AddComponent<ButtonScale>();
        dialog.confirmBtn = confirm.SceneObject;

        var close = Ui.Button(box, "CloseBtn", null, dialog.OnCloseClick, 76f, 76f, GameArt.Button("red"));
        Ui.Image(close.SceneObject, "Icon", GameArt.Icon("close"), 48f, 48f).RaycastTarget = false;
        close.SceneObject.Rect.Place(new Vector2(1f, 1f), new Vector2(6f, 6f), new Vector2(76f, 76f));
        // Hidden only after the tree is complete; OpenPanel shows it again.
        host.SetActive(false);
        return dialog;
    }
}
