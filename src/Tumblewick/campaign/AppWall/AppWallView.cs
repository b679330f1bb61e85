using System.Numerics;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Tweening;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Campaign.AppWall;

/// <summary>
/// The app wall's list with two tabs: every entry, or only those still to download. Rows come from a pool
/// built ahead and stay bound to their entries; each showing derives every state anew and sorts the rows.
/// </summary>
public sealed class AppWallView : Behaviour
{
    public enum SlidingPos { Left = 0, Right = 1 }

    /// <summary>The tab marker and where it sits under each tab.</summary>
    public SceneObject? SlidingBlock;
    public Vector2 SlidingLeft, SlidingRight;
    /// <summary>Builds one row (the row template) under the given parent.</summary>
    public Func<SceneObject, AppWallItem>? ApplistItem;
    public SceneObject? AppListContent;
    public ScrollRect? Scroll;
    /// <summary>The two tab captions, highlighted by the current tab.</summary>
    public Text? LeftCaption, RightCaption;

    public readonly List<AppWallItem> appItemPool = new();
    public List<AppWallItem> allAppItems = new();
    public readonly List<AppWallItem> needDownItems = new();
    public SlidingPos slidingPos = SlidingPos.Left;
    public bool initList;

    /// <summary>The animator state the tab marker was last put in ("Left", "MoveToLeft", "MoveToRight").</summary>
    public string MarkerState { get; private set; } = "Left";

    public bool IsShown => SceneObject.ActiveSelf;

    static SceneObject Holder => AppWallManger.Instance.SceneObject;

    public void InitView()
    {
        if (appItemPool.Count == 0)
            for (int i = 0; i < AppWallConfig.LIST_INIT_COUNT; i++) MakeRow();
        slidingPos = SlidingPos.Left;
    }

    AppWallItem? MakeRow()
    {
        if (ApplistItem is null) return null;
        var item = ApplistItem(Holder);
        item.SceneObject.SetActive(false);
        appItemPool.Add(item);
        return item;
    }

    public void Show()
    {
        PlayMarker("Left");
        var all = AppWallManger.Instance.AllApp;
        if (!initList && all.Count > 0)
        {
            for (int i = 0; i < all.Count; i++)
            {
                var row = i < appItemPool.Count ? appItemPool[i] : MakeRow();
                if (row is null) break;
                row.SetData(all[i]);
                allAppItems.Add(row);
            }
            initList = true;
        }
        needDownItems.Clear();
        foreach (var row in allAppItems)
        {
            row.data!.InitState();
            if (row.data.AState == AppData.AppState.NeedDown) needDownItems.Add(row);
        }
        allAppItems = AppData.InWallOrder(allAppItems, r => r.data!).ToList();
        switchList(SlidingPos.Left);
    }

    void switchList(SlidingPos tab)
    {
        slidingPos = tab;
        if (AppListContent is null) return;
        foreach (var child in AppListContent.Children.ToArray())
        {
            child.SetParent(Holder);
            child.SetActive(false);
        }
        List<AppWallItem> rows;
        if (tab == SlidingPos.Left) rows = allAppItems;
        else
        {
            needDownItems.Clear();
            needDownItems.AddRange(allAppItems.Where(r => r.data!.AState == AppData.AppState.NeedDown));
            rows = needDownItems;
        }
        foreach (var row in rows)
        {
            row.SceneObject.SetParent(AppListContent);
            row.SceneObject.Rect.Scale = Vector2.One;
            row.SceneObject.SetActive(true);
            row.In();
        }
        if (Scroll is not null) Scroll.NormalizedPosition = 0f;
        if (LeftCaption is not null) LeftCaption.Color = tab == SlidingPos.Left ? AppWallCanvasView.TabOn : AppWallCanvasView.TabOff;
        if (RightCaption is not null) RightCaption.Color = tab == SlidingPos.Right ? AppWallCanvasView.TabOn : AppWallCanvasView.TabOff;
    }

    /// <summary>The tab switch control.</summary>
    public void OnPressSwitchBtn()
    {
        PlayMarker(slidingPos == SlidingPos.Right ? "MoveToLeft" : "MoveToRight");
        switchList(slidingPos == SlidingPos.Right ? SlidingPos.Left : SlidingPos.Right);
    }

    /// <summary>Shows the given tab unless it is shown already (the tab captions).</summary>
    public void PressTab(SlidingPos tab)
    {
        if (tab != slidingPos) OnPressSwitchBtn();
    }

    /// <summary>The close control.</summary>
    public void Close()
    {
        AppWallStatisticManager.Record(AppWallUsageConst.Common_AppWall_Close_Panel);
        SceneObject.SetActive(false);
        AppWallManger.Instance.UIManger.AppWallBg?.SetActive(false);
    }

    void PlayMarker(string state)
    {
        MarkerState = state;
        if (SlidingBlock is null) return;
        var rect = SlidingBlock.Rect;
        Tween.Kill(rect);
        switch (state)
        {
            case "Left": rect.AnchoredPosition = SlidingLeft; break;
            case "MoveToLeft": rect.TweenAnchorPos(SlidingLeft, 0.2f).SetEase(Ease.OutQuad).SetTarget(rect); break;
            case "MoveToRight": rect.TweenAnchorPos(SlidingRight, 0.2f).SetEase(Ease.OutQuad).SetTarget(rect); break;
        }
    }
}
