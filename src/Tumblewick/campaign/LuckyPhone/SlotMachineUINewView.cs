/*
 * Constructs the newer lucky-phone panel in code and connects its controls to a SlotMachineUINew
 * component. Build makes the host object and the component first, since the buttons take their
 * click handlers from it, then the frame and scroll view, and leaves the scrolling part to
 * BuildBody. BuildBody works from top to bottom, with Top placing most blocks by their distance
 * from the content's top edge. The "Task" node is left nearly empty and the content's height is
 * not set here; SlotMachineUINewTasksView does both, finding "Task" and "NoticeLine" by name and
 * the draw button through StartBtnNormal.
 */
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Art;
using Tumblewick.Foundation.Effects;
using Tumblewick.Foundation.Localisation;

namespace Tumblewick.Campaign.LuckyPhone;

/// <summary>
/// Builds the lucky-phone panel: a header, the chances and fragments, the ring of eight cells around the start
/// button, the exchange, share and rules buttons, the marquee line and the task area (filled by the task rows).
/// </summary>
public static class SlotMachineUINewView
{
    /// <summary>
    /// Size of the box. The header ends 114 below the top (centre at 62, height 104), and the
    /// scroll body, 1120 high and 12 above the bottom, starts at 128, so a change to one height
    /// needs the others checked.
    /// </summary>
    public const float Width = 680f, Height = 1260f;
    const float Cell = SlotItemView.Size, Gap = 12f;
    /// <summary>Height of the scrolling body below the header.</summary>
    public const float BodyHeight = 1120f;

    static readonly Color PillBack = new(255, 240, 214);
    static readonly Color RingBack = new(255, 150, 110);

    static string L(string key) => LanguageManger.Instance.GetString(key);

    /// <summary>The panel object (named for its edition) with its view, hidden; the behaviour's links are set.</summary>
    public static SlotMachineUINew Build(SceneObject canvas, bool chinese)
    {
        var host = Ui.Fill(canvas, chinese ? SlotMachineUINew.ObjectName : SlotMachineUINew.ObjectNameEng);
        // The component must exist before the buttons below, which bind to its methods.
        var ui = host.AddComponent<SlotMachineUINew>();
        ui.isChinese = chinese;

        // The visible part is a child of the host, so hiding it leaves the host and its behaviour
        // active.
        var panel = Ui.Fill(host, "Panel");
        ScreenStyle.DimMask(panel).SceneObject.Name = "Shade";
        var box = Ui.Node(panel, "Box", Width, Height);
        box.Rect.AnchoredPosition = new Vector2(0f, -20f);
        box.AddComponent<PanelShowAction>();
        ScreenStyle.RoundedPanel(box, "Face", Width, Height).Rect.Stretch();
        var title = ScreenStyle.Header(box, "Header", "pink", L("promotion_lucky_phone_title"), Width - 40f, 104f, 46f);
        // Header returns the title text; the bar to be placed is its parent.
        title.SceneObject.Parent!.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -62f), new Vector2(Width - 40f, 104f), new Vector2(0.5f, 0.5f));
        var close = Ui.Button(box, "CloseBtn", null, ui.OnCloseClick, 80f, 80f, GameArt.Button("red"));
        Ui.Image(close.SceneObject, "Icon", GameArt.Icon("close"), 50f, 50f).RaycastTarget = false;
        close.SceneObject.Rect.Place(new Vector2(1f, 1f), new Vector2(8f, 8f), new Vector2(80f, 80f));

        var scroll = Ui.ScrollView(box, "ScrollView", Width - 20f, BodyHeight);
        // Anchor and pivot are both at the bottom centre, so the 12 is the gap under the body.
        scroll.SceneObject.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(Width - 20f, BodyHeight), new Vector2(0.5f, 0f));
        var content = scroll.Content!.SceneObject;
        BuildBody(content, ui);

        ui.panel = panel;
        ui.scrollView = scroll;
        // Hidden once everything is built and linked, so the caller receives a complete panel that
        // it has to show itself.
        panel.SetActive(false);
        return ui;
    }

    /// <summary>
    /// Places an object by its centre: x from the parent's middle, fromTop down from its top edge.
    /// A pill 72 high at 50 therefore covers 14 to 86. The transform is returned so that a caller
    /// can adjust it further.
    /// </summary>
    static RectTransform Top(SceneObject o, float x, float fromTop, float width, float height) =>
        o.Rect.Place(new Vector2(0.5f, 1f), new Vector2(x, -fromTop), new Vector2(width, height), new Vector2(0.5f, 0.5f));

    static void BuildBody(SceneObject content, SlotMachineUINew ui)
    {
        // Chances and fragments.
        var chances = Ui.Panel(content, "ChancePill", PillBack, 300f, 72f, 36f);
        Top(chances.SceneObject, -160f, 50f, 300f, 72f);
        chances.RaycastTarget = false;
        ui.myChanceText = Ui.Text(chances.SceneObject, "MyChanceText", "", 30f, 280f, 64f, new Color(230, 90, 60), bold: true);
        ui.myChanceText.BestFit = true;
        ui.myChanceText.MinSize = 16f;
        var pieces = Ui.Panel(content, "PiecePill", PillBack, 300f, 72f, 36f);
        Top(pieces.SceneObject, 160f, 50f, 300f, 72f);
        pieces.RaycastTarget = false;
        var pieceIcon = Ui.Image(pieces.SceneObject, "Icon", PrizeArt.Prefix + "iPhonePiece", 60f, 60f);
        // The icon covers -146 to -86 across the pill, and the text, 220 wide and centred at 24,
        // begins exactly at -86; widening either makes them overlap.
        pieceIcon.Rect.AnchoredPosition = new Vector2(-116f, 0f);
        pieceIcon.RaycastTarget = false;
        ui.myPieceText = Ui.Text(pieces.SceneObject, "MyPieceText", "", 30f, 220f, 64f, new Color(60, 120, 200), bold: true);
        ui.myPieceText.Rect.AnchoredPosition = new Vector2(24f, 0f);
        ui.myPieceText.BestFit = true;
        ui.myPieceText.MinSize = 16f;

        // The ring: eight cells clockwise from the top left around the start button.
        float step = Cell + Gap, ringSize = 3f * Cell + 2f * Gap + 32f;
        // The side is three cells, two gaps and a margin of 16 at each edge. Its top edge is at
        // 110, which is 24 below the pills.
        var ring = Ui.Panel(content, "Ring", RingBack, ringSize, ringSize, 40f);
        Top(ring.SceneObject, 0f, 110f + ringSize / 2f, ringSize, ringSize);
        ring.RaycastTarget = false;
        (int Col, int Row)[] places = [(-1, 1), (0, 1), (1, 1), (1, 0), (1, -1), (0, -1), (-1, -1), (-1, 0)];
        // The order of places is the order of ui.slotItems, and the same index goes to each
        // SlotItemView, so reordering it changes which cell an index means. Row 1 is the top
        // because Y points up: index 3 is (1, 0), the middle of the right side. (0, 0) is left out
        // for the start button.
        var cells = new SlotItem[places.Length];
        for (int i = 0; i < places.Length; i++)
            cells[i] = SlotItemView.Build(ring.SceneObject, i, new Vector2(places[i].Col * step, places[i].Row * step));
        ui.slotItems = cells;
        var start = ScreenStyle.Button(ring.SceneObject, "StartBtnNormal", L("promotion_draw_lottery_1"), "yellow", ui.OnStartClick, Cell, Cell, 48f);
        start.SceneObject.AddComponent<ButtonScaleYoYo>();
        // SlotMachineUINewTasksView reads this link to size and place its two extra start buttons,
        // so it must be set before that class runs.
        ui.StartBtnNormal = start.SceneObject;

        // Exchange, share and rules.
        float rowY = 110f + ringSize + 70f;
        // rowY is the centre of the button row; at 86 high, the buttons start 27 below the ring.
        // Columns at -215, 0 and 215 with a width of 200 leave 15 between neighbours.
        var exchange = ScreenStyle.Button(content, "BtnGetPhone", L("promotion_redeem_iphone_11"), "green", ui.OnExchangeClick, 200f, 86f, 30f);
        Top(exchange.SceneObject, -215f, rowY, 200f, 86f);
        exchange.DisabledTint = new Color(160, 160, 160);
        ui.btnGetPhone = exchange.SceneObject;
        // Shares the exchange button's exact place, so the two are alternatives and one has to be
        // hidden when the other is shown. This one starts hidden, without a handler.
        var already = ScreenStyle.Button(content, "BtnAlreadyGetPhone", L("promotion_got_iphone_11"), "grey", null, 200f, 86f, 28f);
        Top(already.SceneObject, -215f, rowY, 200f, 86f);
        already.Interactable = false;
        already.SceneObject.SetActive(false);
        ui.btnAlreadyGetPhone = already.SceneObject;
        var share = ScreenStyle.Button(content, "ShareBtn", L("promotion_share_now"), "blue", ui.OnShareClick, 200f, 86f, 30f);
        Top(share.SceneObject, 0f, rowY, 200f, 86f);
        var rules = ScreenStyle.Button(content, "RuleBtn", L("promotion_activity_rule"), "purple", ui.OnClickRuleBtn, 200f, 86f, 30f);
        Top(rules.SceneObject, 215f, rowY, 200f, 86f);
        // Keeps translated labels on one line by shrinking them, down to size 16, instead of
        // wrapping. A button without a "Text" child is passed over.
        foreach (var b in new[] { exchange, already, share, rules })
            if (b.SceneObject.Find("Text")?.GetComponent<Text>() is { } t) { t.BestFit = true; t.MinSize = 16f; t.Wrap = false; }

        // The participants marquee slides inside a masked line.
        var line = Ui.Node(content, "NoticeLine", Width - 80f, 52f);
        // Covers rowY + 64 to rowY + 116. SlotMachineUINewTasksView works out that lower edge from
        // the name and the middle pivot given here, so keep both.
        Top(line, 0f, rowY + 90f, Width - 80f, 52f);
        line.AddComponent<RectMask>();
        ui.noticeText = Ui.Text(line, "NoticeText", "", 26f, Width - 80f, 52f, ScreenStyle.SoftInk);

        // The task rows go here.
        var tasks = Ui.Node(content, "Task", Width - 60f, 10f);
        // Top centres the node on rowY + 130; moving the pivot to the top edge afterwards makes
        // that point its top. Rows added later then extend it downwards, where a middle pivot
        // would push half of the growth up over the marquee.
        Top(tasks, 0f, rowY + 130f, Width - 60f, 10f).Pivot = new Vector2(0.5f, 1f);
    }
}
