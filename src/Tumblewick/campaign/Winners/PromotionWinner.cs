using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Campaign.Winners;

/// <summary>
/// The expandable winners list: its frame follows the items' heights (each item's frame, plus the space between
/// them), the list frame 60 taller and the list itself 260 taller, and the parent's layout is rebuilt after the frame.
/// </summary>
public sealed class PromotionWinner : Behaviour
{
    public List<PromotionWinnerItem> itemList = new();
    public RectTransform? parentRect;
    public RectTransform? rectTransform;
    public RectTransform? bgRect;
    public RectTransform? gridRect;
    public float itemSpace = 20f;
    bool bInit;

    public void Init()
    {
        if (bInit) return;
        bInit = true;
        foreach (var item in itemList) item.SetOnSizeChange(OnSizeChange);
    }

    /// <summary>Hides the list.</summary>
    public void SetUI() => SceneObject.SetActive(false);

    public void OnSizeChange()
    {
        float h = itemList.Sum(i => i.bgRect?.Height ?? 0f) + itemSpace * (itemList.Count - 1);
        if (bgRect is not null) bgRect.Height = h + 60f;
        (rectTransform ?? SceneObject.Rect).Height = h + 260f;
        StartSequence(RebuildAtEndOfFrame());
    }

    IEnumerator<Wait?> RebuildAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        if (parentRect?.SceneObject.GetComponent<LayoutGroup>() is { } layout) layout.ApplyLayout();
    }
}
