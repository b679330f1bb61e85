using Tumblewick.Campaign.Records;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Tweening;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Campaign.LuckyPhone;

/// <summary>
/// The wobbling prize icon of the draw panel: it wobbles and takes presses only while the player has won a
/// phone and the server still needs the contact data; a press opens the claim form with the opener "phone".
/// </summary>
public sealed class PhoneIcon : Behaviour
{
    /// <summary>Opens the prize-claim form with its opener ("phone").</summary>
    public Action<string>? RewardUI;

    /// <summary>The wobble is playing.</summary>
    public bool animatorEnabled { get; private set; }

    Button? Button => SceneObject.GetComponent<Button>();

    public void RefreshState(PromotionUserInfo res)
    {
        bool active = res.is_get_phone == 1 && res.is_need_user_info == 1;
        SetAnimator(active);
        if (Button is { } b) b.Interactable = active;
        if (!active) SceneObject.Rect.Rotation = 1f;
    }

    public void PressPhone()
    {
        SetAnimator(false);
        if (Button is { } b) b.Interactable = false;
        SceneObject.Rect.Rotation = 1f;
        RewardUI?.Invoke("phone");
    }

    void SetAnimator(bool on)
    {
        if (animatorEnabled == on) return;
        animatorEnabled = on;
        var r = SceneObject.Rect;
        Tween.Kill(r);
        if (!on) return;
        r.Rotation = -8f;
        r.TweenRotate(8f, 0.25f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(r);
    }
}
