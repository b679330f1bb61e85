/*
 * Completes a lucky-phone panel whose body already exists, writing the objects it makes into
 * fields of the SlotMachineUINew it is given. Build is the entry point: it needs StartBtnNormal
 * set on that behaviour and a child named "Task" in the content. The winners line goes in first
 * because it moves the task area, then headings, rows and calendar are stacked inside that area by
 * one running offset, y. The area's final height is set from y, and FitContent, which measures the
 * finished children, comes last.
 */
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Campaign.Sign;
using Tumblewick.Campaign.Tasks;
using Tumblewick.Campaign.Winners;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Art;
using Tumblewick.Foundation.Effects;
using Tumblewick.Foundation.Localisation;
using Kind = Tumblewick.Campaign.Tasks.PromotionTaskItemNew.ActionType;
using Reward = Tumblewick.Campaign.Tasks.PromotionTaskItemNew.RewardType;

namespace Tumblewick.Campaign.LuckyPhone;

/// <summary>
/// Builds what the lucky-phone panel shows beside the draw: the video and countdown start buttons in the ring's middle,
/// the winners ticker under the participants line, and under the "Task" area the chance rows and the fragment rows, each list under its heading, then the sign-in
/// calendar; then fits the scrolling content to its height.
/// </summary>
public static class SlotMachineUINewTasksView
{
    const float RowGap = 14f, HeadingHeight = 56f, LineHeight = 48f;

    /// <summary>The chance rows' kinds, in row order: the video first, as the built-in list sorts it.</summary>
    static readonly Kind[] ChanceKinds = [Kind.see_video, Kind.achieve_grade_6, Kind.achieve_grade_12, Kind.achieve_grade_18, Kind.achieve_grade_21_29];
    /// <summary>
    /// Row order here is also the index order of ui.RewardTasks and of the object names,
    /// "RewardTask0" to "RewardTask2".
    /// </summary>
    static readonly Kind[] RewardKinds = [Kind.achieve_grade_5, Kind.achieve_grade_10, Kind.achieve_grade_30];

    static string L(string key) => LanguageManger.Instance.GetString(key);

    /// <summary>
    /// Without a "Task" child the method stops after the start buttons, leaving the task arrays,
    /// the ticker and the calendar link unset. It adds new children without looking for earlier
    /// ones, so it is meant to run once per panel.
    /// </summary>
    public static void Build(SceneObject content, SlotMachineUINew ui)
    {
        BuildStartButtons(ui);
        if (content.Find("Task") is not { } tasks) return;
        BuildWinnersLine(content, tasks, ui);
        float width = tasks.Rect.Width;
        // Distance from the area's top edge down to the next free spot; it is negated when placing
        // because Y points up. The first heading sits at 0 and moves it to 60, where the first
        // chance row starts.
        float y = 0f;
        Heading(tasks, "ChanceHeading", L("promotion_play_for_chances"), ScreenStyle.Sky, width, ref y);
        // Select is lazy, so ToArray is what builds the rows. It must run before the next heading,
        // since each Row call moves the shared y.
        ui.ChanceTasks = ChanceKinds.Select((k, i) => Row(tasks, "ChanceTask" + i, width, k, Reward.play, ref y)).ToArray();
        y += RowGap;
        Heading(tasks, "RewardHeading", L("promotion_finish_for_fragments"), ScreenStyle.Pink, width, ref y);
        ui.RewardTasks = RewardKinds.Select((k, i) => Row(tasks, "RewardTask" + i, width, k, Reward.piece, ref y)).ToArray();
        y += RowGap;
        var calendar = PromotionSignView.BuildCalendar(tasks, width);
        // The returned calendar component sits on a child object, so it is the parent that gets
        // placed. The top-centre pivot makes -y the position of its top edge.
        calendar.SceneObject.Parent!.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -y), new Vector2(width, PromotionSignView.Height), new Vector2(0.5f, 1f));
        ui.sign = calendar;
        y += PromotionSignView.Height;
        // FitContent reads this height, so it has to be set first. The area's pivot is at its top
        // by now, so it grows downwards only.
        tasks.Rect.Height = y;
        FitContent(content);
    }

    /// <summary>Makes the content as tall as its lowest child, plus a margin.</summary>
    public static void FitContent(SceneObject content)
    {
        float bottom = 0f;
        foreach (var child in content.Children)
        {
            var r = child.Rect;
            // Turns a pivot position into the distance of the child's top edge from the content's
            // top, for children anchored to that top. With Y -50, height 72 and a middle pivot
            // this gives 50 - 36 = 14, so the bottom is at 86.
            float top = -r.AnchoredPosition.Y - r.Height * (1f - r.Pivot.Y);
            bottom = Math.Max(bottom, top + r.Height);
        }
        // The present height is a lower limit: the content can grow here but does not shrink.
        content.Rect.Height = Math.Max(content.Rect.Height, bottom + 60f);
    }

    /// <summary>
    /// Puts the heading's top edge at y, then moves y on by 60: the heading's 56 and a gap of 4.
    /// </summary>
    static void Heading(SceneObject parent, string name, string title, Color colour, float width, ref float y)
    {
        var text = Ui.Text(parent, name, title, 32f, width, HeadingHeight, colour.Darken(0.2f), TextAnchor.MiddleLeft, bold: true);
        text.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -y), new Vector2(width, HeadingHeight), new Vector2(0.5f, 1f));
        y += HeadingHeight + 4f;
    }

    /// <summary>
    /// Places the row's top edge at y and moves y past the row and one RowGap. The last row of a
    /// list adds that gap too, so with Build's own RowGap the next block starts 28 below it.
    /// </summary>
    static PromotionTaskItemNew Row(SceneObject parent, string name, float width, Kind kind, Reward reward, ref float y)
    {
        var row = PromotionTaskItemNewView.Build(parent, name, width, kind, reward);
        row.SceneObject.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -y), new Vector2(width, PromotionTaskItemNewView.Height), new Vector2(0.5f, 1f));
        y += PromotionTaskItemNewView.Height + RowGap;
        return row;
    }

    /// <summary>The winners ticker in a masked line under the participants marquee; the task area moves down below it.</summary>
    static void BuildWinnersLine(SceneObject content, SceneObject tasks, SlotMachineUINew ui)
    {
        // Bottom edge of the notice line, measured down from the content's top; adding half the
        // height relies on that line having a middle pivot. With no such line it is 0, which puts
        // the ticker at 8 and the task area at 72.
        float below = content.Find("NoticeLine") is { } notice ? -notice.Rect.AnchoredPosition.Y + notice.Rect.Height / 2f : 0f;
        float width = tasks.Rect.Width;
        var line = Ui.Panel(content, "CircleText", new Color(255, 236, 242), width, LineHeight, LineHeight / 2f);
        line.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -below - 8f), new Vector2(width, LineHeight), new Vector2(0.5f, 1f));
        line.RaycastTarget = false;
        // The mask is 70 narrower than the line and shifted 20 left, so its right edge stays 55
        // inside the line's. The close button reaches 48 inwards, so moving text does not run
        // under it.
        var mask = Ui.Node(line.SceneObject, "Mask", width - 70f, LineHeight);
        mask.Rect.AnchoredPosition = new Vector2(-20f, 0f);
        mask.AddComponent<RectMask>();
        var text = Ui.Text(mask, "ContextText", "", 26f, 600f, LineHeight, ScreenStyle.Pink.Darken(0.3f), TextAnchor.MiddleLeft, bold: true);
        // With the pivot on the left edge, the text's X is where its first letter starts, whatever
        // the length of the message.
        text.Rect.Pivot = new Vector2(0f, 0.5f);
        text.Wrap = false;
        var ticker = line.SceneObject.AddComponent<CircleText>();
        // The label is linked before Reset is called and before the ticker is handed to the panel.
        ticker.ContextText = text;
        ticker.Reset();
        var close = Ui.Button(line.SceneObject, "CloseBtn", null, ticker.Close, 40f, 40f, GameArt.Button("grey"));
        Ui.Image(close.SceneObject, "Icon", GameArt.Icon("close"), 26f, 26f).RaycastTarget = false;
        close.SceneObject.Rect.Place(new Vector2(1f, 0.5f), new Vector2(-28f, 0f), new Vector2(40f, 40f));
        ui.CircleText = ticker;
        // Starts the area 16 below the ticker: 8 above the line, its 48 and then 16 make 72 below
        // the notice line. The height is passed through unchanged, as Build sets it once the rows
        // are in.
        tasks.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -below - 8f - LineHeight - 16f), new Vector2(width, tasks.Rect.Height), new Vector2(0.5f, 1f));
    }

    /// <summary>The video start button and the countdown one, where the draw button is; both start hidden.</summary>
    static void BuildStartButtons(SlotMachineUINew ui)
    {
        // Needs the draw button and its parent, the ring, because both new buttons copy its size
        // and position. If either is missing, no button is made and the StartBtn fields set below
        // keep their values.
        if (ui.StartBtnNormal is not { Parent: { } ring } normal) return;
        var size = normal.Rect.Size;
        var ad = ScreenStyle.Button(ring, "StartBtnAD", L("promotion_watching_video"), "pink", ui.OnStartWithAdClick, size.X, size.Y, 34f);
        ad.SceneObject.Rect.AnchoredPosition = normal.Rect.AnchoredPosition;
        // The label moves down to make room for the icon, which is raised by 24 in the same
        // button.
        if (ad.SceneObject.Find("Text")?.GetComponent<Text>() is { } label) label.Rect.AnchoredPosition = new Vector2(0f, -36f);
        var icon = Ui.Image(ad.SceneObject, "Icon", GameArt.Icon("video"), 76f, 76f);
        icon.Rect.AnchoredPosition = new Vector2(0f, 24f);
        icon.RaycastTarget = false;
        ad.SceneObject.AddComponent<ButtonScaleYoYo>();
        ad.SceneObject.SetActive(false);
        ui.StartBtnAD = ad.SceneObject;

        var time = ScreenStyle.Button(ring, "StartBtnTime", L("promotion_watching_video"), "grey", null, size.X, size.Y, 28f);
        time.SceneObject.Rect.AnchoredPosition = normal.Rect.AnchoredPosition;
        // This button has no click handler and cannot be pressed; it is there to show the
        // remaining time.
        time.Interactable = false;
        if (time.SceneObject.Find("Text")?.GetComponent<Text>() is { } title) title.Rect.AnchoredPosition = new Vector2(0f, 30f);
        // Starts blank; the panel behaviour gets the label through this field to write the time
        // into. It sits at -28, under the title raised to 30.
        ui.StartBtnTimeText = Ui.Text(time.SceneObject, "TimeText", "", 36f, size.X - 16f, 50f, Color.White, bold: true);
        ui.StartBtnTimeText.Rect.AnchoredPosition = new Vector2(0f, -28f);
        time.SceneObject.SetActive(false);
        ui.StartBtnTime = time.SceneObject;
    }
}
