/*
 * Constructs the older lucky-phone panel in a single pass and returns its SlotMachineUI behaviour
 * with the panel hidden. The behaviour is created first because the buttons and the window layer
 * bind to its methods. The ring and buttons are fixed to the box, and only the task rows scroll.
 * Vertical positions are chained: the ring's size gives rowY, rowY gives the list's top, and the
 * list takes the height that remains. Language is settled during the build, through keys for the
 * header and buttons and through the paired titles in Rows for the tasks.
 */
using System.Numerics;
using Tumblewick.Campaign.Sign;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Art;
using Tumblewick.Foundation.Localisation;

namespace Tumblewick.Campaign.LuckyPhone;

/// <summary>
/// Builds the older lucky-phone panel: a header, the chances, the ring of eight cells around the start button, the
/// exchange and share buttons, the check-in strip and the first-version task rows.
/// </summary>
public static class SlotMachineUIView
{
    public const string ObjectName = "SlotMachinePhoneUI";
    public const float Width = 680f, Height = 1300f;
    const float Cell = SlotItemView.Size, Gap = 12f;

    /// <summary>The rows the panel holds: kind, reward, amount, title.</summary>
    static readonly (PromotionTaskItem.ActionType Kind, PromotionTaskItem.RewardType Reward, int Count, string Zh, string En)[] Rows =
    [
        (PromotionTaskItem.ActionType.see_video, PromotionTaskItem.RewardType.play, 1, "观看视频", "Watch a video"),
        (PromotionTaskItem.ActionType.share, PromotionTaskItem.RewardType.play, 1, "分享游戏", "Share the game"),
        (PromotionTaskItem.ActionType.achieve_grade_6, PromotionTaskItem.RewardType.piece, 1, "6级灵兽奖励", "Level 6 critter"),
        (PromotionTaskItem.ActionType.achieve_grade_10, PromotionTaskItem.RewardType.piece, 1, "10级灵兽奖励", "Level 10 critter"),
        (PromotionTaskItem.ActionType.achieve_grade_12_guangzhou, PromotionTaskItem.RewardType.piece, 1, "广州12级灵兽奖励", "Guangzhou level 12"),
        (PromotionTaskItem.ActionType.achieve_grade_1520, PromotionTaskItem.RewardType.play, 1, "15至20级灵兽奖励", "Levels 15 to 20"),
        (PromotionTaskItem.ActionType.achieve_grade_25, PromotionTaskItem.RewardType.piece, 2, "25级灵兽奖励", "Level 25 critter"),
    ];

    /// <summary>
    /// Serves the header and buttons; the task titles do not go through it but come from Rows.
    /// </summary>
    static string L(string key) => LanguageManger.Instance.GetString(key);

    /// <summary>The panel on <paramref name="canvas"/>, hidden, its dialogs those given.</summary>
    public static SlotMachineUI Build(SceneObject canvas, PromotionAlertDialog? alert, PromotionRewardUI? form)
    {
        // Read once, so the task rows keep the language that was set when the panel was built.
        bool zh = LanguageManger.isChineseVersion;
        var host = Ui.Fill(canvas, ObjectName);
        var ui = host.AddComponent<SlotMachineUI>();
        // Either dialog may be null and is stored as given.
        ui.alertDialog = alert;
        ui.rewardUI = form;
        var panel = Ui.Fill(host, "Panel");
        ScreenStyle.DimMask(panel).SceneObject.Name = "Shade";
        // The panel already has its own Shade from DimMask, so dimming by the layer is turned off.
        // The layer gets the same close handler as the close button.
        Layers.Place(panel, UiLayer.Windows, ui.OnCloseClick).Dims = false;
        var box = Ui.Node(panel, "Box", Width, Height);
        ScreenStyle.RoundedPanel(box, "Face", Width, Height).Rect.Stretch();
        var title = ScreenStyle.Header(box, "Header", "pink", L("promotion_lucky_phone_title"), Width - 40f, 100f, 44f);
        // The title text is what Header returns, so its parent, the bar, is placed. The bar ends
        // 110 below the top, leaving 20 above the ring.
        title.SceneObject.Parent!.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(Width - 40f, 100f), new Vector2(0.5f, 0.5f));
        var close = Ui.Button(box, "CloseBtn", null, ui.OnCloseClick, 80f, 80f, GameArt.Button("red"));
        Ui.Image(close.SceneObject, "Icon", GameArt.Icon("close"), 50f, 50f).RaycastTarget = false;
        close.SceneObject.Rect.Place(new Vector2(1f, 1f), new Vector2(8f, 8f), new Vector2(80f, 80f));

        // The ring, cell i showing entry i of the list, clockwise from the top left, and the start button with the chances.
        float step = Cell + Gap, ringSize = 3f * Cell + 2f * Gap + 32f;
        var ring = Ui.Panel(box, "Ring", new Color(255, 150, 110), ringSize, ringSize, 40f);
        Top(ring.SceneObject, 0f, 130f + ringSize / 2f, ringSize, ringSize);
        ring.RaycastTarget = false;
        (int Col, int Row)[] places = [(-1, 1), (0, 1), (1, 1), (1, 0), (1, -1), (0, -1), (-1, -1), (-1, 0)];
        // The index i is both the cell's number and its place in ui.slotItems, so the order of
        // places must stay as it is. Index 0 is (-1, 1), the top left, since Y points up.
        ui.slotItems = places.Select((p, i) => SlotItemView.Build(ring.SceneObject, i, new Vector2(p.Col * step, p.Row * step))).ToArray();
        var start = ScreenStyle.Button(ring.SceneObject, "StartBtn", "", "yellow", ui.OnStartClick, Cell, Cell, 30f);
        // The start button is made with an empty label because that label doubles as the chances
        // text. It is looked up by name and may be null, hence the check below.
        ui.myChanceText = start.SceneObject.Find("Text")?.GetComponent<Text>();
        if (ui.myChanceText is not null) { ui.myChanceText.BestFit = true; ui.myChanceText.MinSize = 14f; }
        // Comes after the label is linked, as the count is shown on it; the panel starts from 0
        // chances.
        ui.UpdateRemainCount(0);

        float rowY = 130f + ringSize + 60f;
        // rowY is the centre of this row, whose top edge is 18 below the ring. Two columns at -130
        // and 130, each 240 wide, leave 20 between them.
        var exchange = ScreenStyle.Button(box, "BtnGetPhone", L("promotion_redeem_iphone_11"), "green", ui.OnExchangeClick, 240f, 84f, 30f);
        Top(exchange.SceneObject, -130f, rowY, 240f, 84f);
        ui.btnGetPhone = exchange.SceneObject;
        // Lies exactly over the exchange button and starts hidden, so whoever shows it must hide
        // the other one.
        var already = ScreenStyle.Button(box, "BtnAlreadyGetPhone", L("promotion_got_iphone_11"), "grey", null, 240f, 84f, 28f);
        Top(already.SceneObject, -130f, rowY, 240f, 84f);
        already.Interactable = false;
        already.SceneObject.SetActive(false);
        ui.btnAlreadyGetPhone = already.SceneObject;
        var share = ScreenStyle.Button(box, "ShareBtn", L("promotion_share_now"), "blue", ui.OnShareClick, 240f, 84f, 30f);
        Top(share.SceneObject, 130f, rowY, 240f, 84f);
        ui.myPieceText = Ui.Text(box, "MyPieceText", "", 26f, 400f, 40f, ScreenStyle.SoftInk);
        Top(ui.myPieceText.SceneObject, 0f, rowY + 66f, 400f, 40f);

        // The check-in strip (it hides itself while its switch is off) and the task rows in a scroll list.
        var strip = PromotionDailyCheckView.Create(box);
        // Centred at rowY + 200 with a height of 260, the strip ends at rowY + 330, which is 10
        // above the list's top when the check-in is on.
        Top(strip.SceneObject, 0f, rowY + 200f, 620f, 260f);
        ui.dailyCheck = strip.Strip;
        // Without the check-in the list moves up by 240 and becomes that much taller, and in both
        // cases it ends 20 above the box's bottom. The switch is read once here, so a later change
        // does not move the list.
        float listTop = rowY + (CampaignSeams.HasPhoneCheckIn() ? 340f : 100f), listHeight = Height - listTop - 20f;
        var scroll = Ui.ScrollView(box, "TaskList", Width - 40f, listHeight);
        scroll.SceneObject.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(Width - 40f, listHeight), new Vector2(0.5f, 0f));
        var content = scroll.Content!.SceneObject;
        // ToArray makes the rows at once, in the order of Rows, which is then also the order of
        // ui.tasks.
        ui.tasks = Rows.Select((r, i) =>
        {
            // Rows that give a play also get a text with the amount, such as "Draw chance*1"; rows
            // that give a piece get an empty one.
            var row = PromotionTaskItemView.Create(content, r.Kind, r.Reward, r.Count, zh ? r.Zh : r.En,
                r.Reward == PromotionTaskItem.RewardType.play ? (zh ? "抽奖机会*" : "Draw chance*") + r.Count : "");
            // 70 is the centre of the first row, and each further row is one row height plus 10
            // lower.
            Top(row.SceneObject, 0f, 70f + i * (PromotionTaskItemView.Height + 10f), PromotionTaskItemView.Width, PromotionTaskItemView.Height);
            return row;
        }).ToArray();
        // Uses the same step as the placement above, so change both together. Taking the count
        // from Rows lets the scroll range follow when a row is added.
        content.Rect.SizeDelta = new Vector2(Width - 40f, Rows.Length * (PromotionTaskItemView.Height + 10f) + 20f);
        ui.panel = panel;
        panel.SetActive(false);
        return ui;
    }

    /// <summary>
    /// Positions by the centre, not the top edge: fromTop is the distance from the parent's top to
    /// the object's middle, so callers add half the height when they know the edge, as the ring
    /// does with 130 + ringSize / 2.
    /// </summary>
    static RectTransform Top(SceneObject o, float x, float fromTop, float width, float height) =>
        o.Rect.Place(new Vector2(0.5f, 1f), new Vector2(x, -fromTop), new Vector2(width, height), new Vector2(0.5f, 0.5f));
}
