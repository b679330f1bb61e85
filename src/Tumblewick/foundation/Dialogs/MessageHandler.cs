/*
 * Shows one short message at a time as a frame-by-frame sequence. ShowMessage stores the text and
 * colour, stops the running sequence and starts Display, which raises the alpha, waits, and then
 * either lowers it again or hands over to the tweens of FlyOut. Both endings run Reset, which puts
 * the background back at the position saved by OnEnable and clears prevText, so that the same text
 * can be shown again.
 */
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Engine.Timing;
using Tumblewick.Engine.Tweening;

namespace Tumblewick.Foundation.Dialogs;

/// <summary>
/// The message banner: one line on a background that fades in, holds and fades out; its buff form flies into
/// the home screen's buff area and shrinks away. A repeat of the text on screen is ignored.
/// </summary>
public sealed class MessageHandler : Behaviour
{
    public static MessageHandler? _instance => Registered<MessageHandler>.Alive;

    public SceneObject? messageText;
    public SceneObject? backgroundImage;
    public SceneObject? buffArea;
    public string prevText = "";
    public Vector2 localPos;

    /// <summary>Whether the caller's colour tints the text (white otherwise).</summary>
    public bool useCallerColour = true;

    /// <summary>The alpha of the text and the background now.</summary>
    public float Alpha { get; private set; }

    Color textColour = Color.White;

    protected override void Awake() => Registered<MessageHandler>.Set(this);

    protected override void OnEnable()
    {
        // Reset returns the background to this place after a buff flight has moved it.
        if (backgroundImage is not null) localPos = UiControls.GetLocalPosition(backgroundImage);
    }

    protected override void OnDestroy()
    {
        Registered<MessageHandler>.Clear(this);
    }

    public void ShowMessage(string text, float duration, Color colour, bool isBuff = false)
    {
        // After a Reset prevText is empty, so an empty text is ignored then too.
        if (text == prevText) return;
        prevText = text;
        textColour = useCallerColour ? colour : Color.White;
        UiControls.SetText(messageText, text);
        StopAllSequences();
        StartSequence(Display(duration, isBuff));
    }

    IEnumerator<Wait?> Display(float duration, bool isBuff)
    {
        float t = 0f;
        SetAlpha(t);
        while (t < 1f)
        {
            yield return null;
            // The alpha rises by 3 per second, so the fade takes about a third of a second; the
            // last step may pass 1.
            t += 3f * Time.DeltaTime;
            SetAlpha(t);
        }
        yield return Wait.Seconds(duration);
        if (!isBuff)
        {
            while (t > 0f)
            {
                yield return null;
                t -= 3f * Time.DeltaTime;
                SetAlpha(t);
            }
            Reset();
            yield break;
        }
        FlyOut();
    }

    void FlyOut()
    {
        if (backgroundImage is null) { Reset(); return; }
        var bg = backgroundImage;
        // Without a buff area the banner moves just 16 units to the right of its own place.
        Vector2 target = (buffArea ?? bg).Rect.Position + new Vector2(16f, 0f);
        bg.Rect.TweenMove(target, 0.3f).SetEase(Ease.InCubic).OnComplete(Reset);
        bg.Rect.TweenScale(new Vector2(0.001f, 0.1f), 0.3f).SetEase(Ease.InCubic);
        // The 0.2 s delay and the 0.1 s fade end together with the 0.3 s move, whose completion
        // runs Reset.
        bg.GetComponent<CanvasGroup>()?.TweenFade(0f, 0.1f).SetEase(Ease.InCubic).SetDelay(0.2f);
    }

    public void Reset()
    {
        StopAllSequences();
        if (backgroundImage is { } bg)
        {
            // Tweens still running would go on moving and shrinking the background after it has
            // been put back.
            Tween.KillAllOf(bg);
            UiControls.SetLocalPosition(bg, localPos);
            bg.Rect.Scale = Vector2.One;
            if (bg.GetComponent<CanvasGroup>() is { } group) group.Alpha = 1f;
        }
        SetAlpha(0f);
        prevText = "";
    }

    void SetAlpha(float a)
    {
        Alpha = a;
        UiControls.SetColor(messageText, textColour.WithAlpha(a));
        UiControls.SetColor(backgroundImage, Color.White.WithAlpha(a));
    }
}
