/*
 * Runs one modal dialog that is reused from message to message. OpenNotice, OpenShortNotice and
 * OpenConfirm set the panel height and text alignment, then pass to Open, which wires the buttons
 * and shows the panel. A button click ends in CloseWith, which hides the panel, stops the
 * countdown and then invokes the matching callback. One pair of callbacks is held at a time, so
 * opening over an open dialog first reports the older one as closed. When confirm is disabled, a
 * countdown runs before the countdown button can be clicked.
 */
using System.Globalization;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Foundation.Seams;

namespace Tumblewick.Foundation.Dialogs;

/// <summary>
/// The game's one shared modal dialog: a notice with one button, or a question with confirm and close, a
/// good-news decoration and a countdown close button. Callers reach it through <see cref="instance"/>.
/// </summary>
public sealed class NoticeUI : Behaviour
{
    public delegate void Callback();

    public enum NoticeType { notice = 0, conform = 1 }

    public static NoticeUI? instance => Registered<NoticeUI>.Alive;

    public SceneObject? panel;
    /// <summary>The panel's rectangle: its height is set on every open.</summary>
    public SceneObject? panelRect;
    public SceneObject? confirmBtn;
    public SceneObject? closeBtn;
    public SceneObject? Stars;
    public SceneObject? Light;
    public SceneObject? titleText;
    public SceneObject? contentText;
    public SceneObject? countdownText;
    public SceneObject? countdownBtn;
    public float regularSize = 580f;
    public float shortSize = 540f;
    public int countdown;
    public Callback? onClose;
    public Callback? onConfirm;
    public string adName = "";

    public static readonly Color EnabledTint = Color.FromFloats(1f, 1f, 1f, 1f);
    public static readonly Color DisabledTint = Color.FromFloats(0.5f, 0.5f, 0.5f, 1f);

    protected override void Start()
    {
        // A living dialog that is already registered keeps its place; a later one does not replace
        // it.
        if (instance is null) Registered<NoticeUI>.Set(this);
    }

    protected override void OnDestroy()
    {
        Registered<NoticeUI>.Clear(this);
    }

    public bool IsOpen => panel is { ActiveSelf: true };

    public void OpenNotice(string content, string title, Callback? onClose = null, bool isPositive = false, string adName = "")
    {
        // The height has to be set again here, because a short notice leaves the shared panel at
        // 540.
        UiControls.SetHeight(panelRect, regularSize);
        UiControls.AlignUpper(contentText, centre: false);
        Open(NoticeType.notice, content, title, onClose, null, true, isPositive, "");
    }

    public void OpenShortNotice(string content, string title, Callback? onClose = null, bool isPositive = false, string adName = "")
    {
        UiControls.SetHeight(panelRect, shortSize);
        UiControls.AlignUpper(contentText, centre: true);
        Open(NoticeType.notice, content, title, onClose, null, true, isPositive, "");
    }

    public void OpenConfirm(string content, string title, Callback? onClose, Callback? onConfirm, bool isConfirmEnable = true)
    {
        UiControls.SetHeight(panelRect, regularSize);
        UiControls.AlignUpper(contentText, centre: false);
        Open(NoticeType.conform, content, title, onClose, onConfirm, isConfirmEnable, false, "");
    }

    public void Open(NoticeType type, string content, string title, Callback? onClose, Callback? onConfirm,
        bool isConfirmEnable, bool isPositive, string adName)
    {
        // A caller still waiting on the dialog hears that it closed, so that no one waits forever.
        var replaced = this.onClose;
        // The fields are emptied before the old callback runs, so a close triggered from inside it
        // cannot invoke that callback a second time.
        this.onClose = null;
        this.onConfirm = null;
        if (IsOpen) replaced?.Invoke();

        // The buttons are shared between openings; without this, a click would also run the
        // handlers added by earlier ones.
        UiControls.ClearClicks(closeBtn);
        UiControls.ClearClicks(confirmBtn);
        UiControls.ClearClicks(countdownBtn);
        UiControls.SetText(titleText, title);
        UiControls.SetText(contentText, content);
        UiControls.SetInteractable(confirmBtn, isConfirmEnable);
        UiControls.SetTint(confirmBtn, isConfirmEnable ? EnabledTint : DisabledTint);
        this.onClose = onClose;
        this.onConfirm = onConfirm;
        if (type == NoticeType.notice)
        {
            // A notice asks nothing, so its confirm button counts as closing and fires onClose,
            // never onConfirm.
            UiControls.AddClick(confirmBtn, OnCloseClick);
            UiControls.AddClick(countdownBtn, OnCloseClick);
            closeBtn?.SetActive(false);
        }
        else
        {
            UiControls.AddClick(confirmBtn, OnConfirmClick);
            UiControls.AddClick(closeBtn, OnCloseClick);
            UiControls.AddClick(countdownBtn, OnCloseClick);
            closeBtn?.SetActive(true);
        }
        Stars?.SetActive(isPositive);
        Light?.SetActive(isPositive);
        panel?.SetActive(true);
        this.adName = adName ?? "";
        // A dialog without a usable button offers the countdown close button instead; otherwise the countdown
        // button keeps whatever visibility it had.
        if (!isConfirmEnable) StartCountdown();
    }

    public void OnConfirmClick() => CloseWith(onConfirm);

    public void OnCloseClick() => CloseWith(onClose);

    /// <summary>Hides the dialog, clears both callbacks and invokes the one that fired.</summary>
    void CloseWith(Callback? call)
    {
        // The parameter keeps hold of the callback while the fields are cleared. The call comes
        // last so that it can open the dialog again without the new panel being hidden or the new
        // callbacks wiped.
        panel?.SetActive(false);
        OnClosePanel();
        onClose = null;
        onConfirm = null;
        call?.Invoke();
    }

    public void OnClosePanel()
    {
        countdownBtn?.SetActive(false);
        CancelInvoke();
        // No ad is closed during the tutorial or when the dialog holds no ad name.
        if (!FoundationSeams.Game.ShouldTutorial() && !string.IsNullOrEmpty(adName))
            FoundationSeams.NativeAds.CloseNativeAd(adName);
    }

    public void StartCountdown()
    {
        // Ends a countdown left from an earlier opening; two repetitions would lower the same
        // counter twice a second.
        CancelInvoke();
        countdown = 3;
        countdownBtn?.SetActive(true);
        UiControls.SetText(countdownText, "");
        UiControls.SetInteractable(countdownBtn, false);
        InvokeRepeating("RefreshCountdown", RefreshCountdown, 0f, 1f);
    }

    /// <summary>
    /// Runs once a second from StartCountdown. The ticks at 0, 1, 2 and 3 s show 3, 2, 1 and 0; the
    /// tick at 4 s finds -1, replaces the number with X, makes the button clickable and ends the
    /// repetition.
    /// </summary>
    public void RefreshCountdown()
    {
        UiControls.SetText(countdownText, countdown.ToString(CultureInfo.InvariantCulture));
        if (countdown < 0)
        {
            UiControls.SetText(countdownText, "X");
            UiControls.SetInteractable(countdownBtn, true);
            CancelInvoke("RefreshCountdown");
        }
        countdown--;
    }

    public bool HasNativeAd() => false;
}
