/*
 * Builds a row's scene objects and hands them to an AppWallItem, whose press methods become the
 * button handlers. The icon sits left, the texts in the middle, and the state controls share one
 * spot on the right, where AppWallItem.setButtonState shows the one that fits. Name, description
 * and reward texts start empty and are filled by AppWallItem.SetData.
 */
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Art;

namespace Tumblewick.Campaign.AppWall;

/// <summary>The row template of the app wall: icon, name, description and one control per state.</summary>
public static class AppWallItemView
{
    /// <summary>
    /// Height includes a 14 unit gap: the background is 154 high, so stacked rows don't touch.
    /// </summary>
    public const float Width = 620, Height = 168;
    public const string PlaceholderIcon = "Sprites/Icons/gift";

    static readonly Color Ink = new(92, 60, 48), Soft = new(150, 120, 100), RewardInk = new(232, 96, 40);

    public static AppWallItem Create(SceneObject parent)
    {
        var o = Ui.Node(parent, "AppWallItem", Width, Height);
        var item = o.AddComponent<AppWallItem>();
        var bg = Ui.Panel(o, "Background", new Color(255, 246, 232), Width, Height - 14, 28);
        bg.RaycastTarget = false;

        var frame = Ui.Panel(o, "IconFrame", Color.White, 124, 124, 26);
        // -620 / 2 + 80 puts the frame's centre at -230, 80 in from the left edge.
        frame.Rect.AnchoredPosition = new Vector2(-Width / 2 + 80, 0);
        frame.RaycastTarget = false;
        // The placeholder stays until AppWallItem.ShowIcon replaces it, so a failed load still
        // leaves a picture.
        item.Icon = Ui.Image(frame.SceneObject, "Icon", PlaceholderIcon, 108, 108);
        item.Icon.PreserveAspect = true;
        item.Icon.RaycastTarget = false;

        item.Name = Ui.Text(o, "Name", "", 34, 256, 46, Ink, TextAnchor.MiddleLeft, bold: true);
        item.Name.Rect.AnchoredPosition = new Vector2(-22, 30);
        item.Name.Wrap = false;
        item.Name.BestFit = true;
        item.Describe = Ui.Text(o, "Describe", "", 24, 256, 64, Soft, TextAnchor.UpperLeft);
        item.Describe.Rect.AnchoredPosition = new Vector2(-22, -26);

        // One position for every control, x = 620 / 2 - 104 = 206. At 176 wide they span 118 to
        // 294, clear of the texts, which end at -22 + 128 = 106. A wider text or button must keep
        // that gap.
        var at = new Vector2(Width / 2 - 104, 14);
        item.DownloadBtn = StateButton(o, "DownloadBtn", "appwall_btn_download", "green", item.PressDownload, at);
        item.DownloadRewardDes = RewardLine(item.DownloadBtn.SceneObject);
        // Retry shares PressDownload, which accepts both NeedDown and DownloadFailed.
        item.DownloadFaild = StateButton(o, "DownloadFaild", "appwall_btn_retry", "orange", item.PressDownload, at);
        // Only the scene object is kept, as the row does no more than switch it on and off.
        item.InstallBtn = StateButton(o, "InstallBtn", "appwall_btn_install", "blue", item.PressInstallBtn, at).SceneObject;
        item.RewardBtn = StateButton(o, "RewardBtn", "appwall_btn_reward", "yellow", item.PressGetReward, at);
        item.RewardRewardDes = RewardLine(item.RewardBtn.SceneObject);
        item.OpenBtn = StateButton(o, "OpenBtn", "appwall_btn_open", "purple", item.PressOpenApkBtn, at).SceneObject;

        // A plain node without a press handler, despite its name; it holds the progress bar and
        // its caption.
        var downloading = Ui.Node(o, "DownloadingBtn", 176, 76);
        downloading.Rect.AnchoredPosition = at;
        item.DownloadingBtn = downloading;
        var track = Ui.Panel(downloading, "Track", new Color(222, 214, 205), 176, 30, 15);
        track.Rect.AnchoredPosition = new Vector2(0, -14);
        track.RaycastTarget = false;
        var fill = Ui.Panel(track.SceneObject, "Fill", PanelArt.ButtonColors["green"], 176, 30, 15);
        // Filled mode makes FillAmount set the visible share: 0.5 shows 88 of the 176 units.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        item.downloadProgress = fill;
        var caption = Ui.Text(downloading, "Caption", AppWallTexts.Get("appwall_btn_downloading"), 26, 176, 36, Soft, bold: true);
        caption.Rect.AnchoredPosition = new Vector2(0, 22);

        var got = Ui.Node(o, "RewardGot", 176, 76);
        got.Rect.AnchoredPosition = at;
        var check = Ui.Image(got, "Check", GameArt.Icon("check"), 44, 44);
        check.Rect.AnchoredPosition = new Vector2(-56, 0);
        check.RaycastTarget = false;
        var gotText = Ui.Text(got, "Caption", AppWallTexts.Get("appwall_btn_got"), 28, 120, 44, PanelArt.ButtonColors["green"], bold: true);
        gotText.Rect.AnchoredPosition = new Vector2(20, 0);
        item.RewardGot = got;

        item.setButtonState();
        return item;
    }

    /// <summary>
    /// Makes one control of the common size, its label kept on one line and fitted to the button.
    /// It starts inactive, so it stays hidden until setButtonState picks it.
    /// </summary>
    static Button StateButton(SceneObject row, string name, string key, string colour, Action onClick, Vector2 at)
    {
        var b = Ui.Button(row, name, AppWallTexts.Get(key), onClick, 176, 76, GameArt.Button(colour), fontSize: 30);
        b.SceneObject.Rect.AnchoredPosition = at;
        if (b.SceneObject.Find("Text")?.GetComponent<Text>() is { } t) { t.BestFit = true; t.Wrap = false; }
        b.SceneObject.SetActive(false);
        return b;
    }

    /// <summary>
    /// Adds the reward text under a button. The button reaches 38 below its centre and this line,
    /// 30 high at -58, starts at -43, leaving 5 between them. As a child of the button it shows and
    /// hides with it.
    /// </summary>
    static Text RewardLine(SceneObject button)
    {
        var t = Ui.Text(button, "RewardDes", "", 22, 200, 30, RewardInk, bold: true);
        t.Rect.AnchoredPosition = new Vector2(0, -58);
        t.Wrap = false;
        t.BestFit = true;
        t.RaycastTarget = false;
        return t;
    }
}
