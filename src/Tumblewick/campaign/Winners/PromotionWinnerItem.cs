using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Campaign.Winners;

/// <summary>One entry of the winners list: a head that always shows and details that open and close.</summary>
public sealed class PromotionWinnerItem : Behaviour
{
    public RectTransform? bgRect;
    public RectTransform? upRect;
    public RectTransform? downRect;
    public SceneObject? upBtn;
    public SceneObject? downBtn;
    public Action? onSizeChange;

    public void SetOnSizeChange(Action action) => onSizeChange = action;

    /// <summary>Opens or closes the details; the frame's height follows (head, plus details when open).</summary>
    public void SetItem(bool showDownObj, bool sendEvent)
    {
        downRect?.SceneObject.SetActive(showDownObj);
        downBtn?.SetActive(!showDownObj);
        if (bgRect is not null)
            bgRect.Height = (upRect?.Height ?? 0f) + (showDownObj ? downRect?.Height ?? 0f : 0f);
        if (sendEvent) onSizeChange?.Invoke();
    }

    public void OnClickDown() => SetItem(true, true);

    public void OnClickUp() => SetItem(false, true);
}
