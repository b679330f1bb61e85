/*
 * Plays one slash per accepted call of Play: the image starts centred and opaque, moves for 0.2 s,
 * fades in 0.01 s, then Finish hides the object. isPlaying covers that time, and a Play within it
 * is ignored.
 */
using System.Numerics;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Tweening;
using Tumblewick.Engine.Ui;
using Tumblewick.Game.Events;

namespace Tumblewick.Minigames.Knight;

/// <summary>The slash drawn in a strike's direction: it shoots out a little, fades and hides.</summary>
public sealed class HitEffect : Behaviour
{
    public const float FadeTime = 0.01f;
    public const float EffectMoveTime = 0.2f;
    public const float EffectMoveOffsetX = 16.0f;
    public const float EffectMoveOffsetY = 24.0f;
    public const float EffectMoveOffsetYDown = 48.0f;

    public Image image = null!;
    public bool isPlaying;

    public void Play(Direction direction)
    {
        if (isPlaying) return;
        isPlaying = true;
        SceneObject.SetActive(true);
        var rect = image.Rect;
        rect.KillTweens();
        image.KillTweens();
        rect.LocalPosition = Vector2.Zero;
        Tween move = direction switch
        {
            Direction.Left => rect.TweenLocalMoveX(-EffectMoveOffsetX, EffectMoveTime),
            Direction.Right => rect.TweenLocalMoveX(EffectMoveOffsetX, EffectMoveTime),
            Direction.Up => rect.TweenLocalMoveY(EffectMoveOffsetY, EffectMoveTime),
            _ => rect.TweenLocalMoveY(-EffectMoveOffsetYDown, EffectMoveTime),
        };
        // The previous slash ended faded to 0, so the image has to be made opaque again.
        image.Alpha = 1f;
        // The sequence is tied to the image, so killing the image's tweens in OnDisable stops it
        // too.
        Tween.Sequence()
            .Append(move.SetEase(Ease.InQuad))
            .Append(image.TweenFade(0f, FadeTime))
            .SetTarget(image)
            .OnComplete(Finish);
    }

    void Finish()
    {
        // Cleared before hiding, so that the OnDisable this sets off returns at once.
        isPlaying = false;
        SceneObject.SetActive(false);
    }

    /// <summary>Hidden in the middle of a slash (the knight was reset): the next strike may slash again.</summary>
    protected override void OnDisable()
    {
        if (!isPlaying) return;
        isPlaying = false;
        image.KillTweens();
        image.Rect.KillTweens();
    }
}
