/*
 * Loops the frames on image by elapsed game time in Update, while a tween started on enable pulses
 * the title until disabling kills it.
 */
using System.Numerics;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Tweening;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Minigames.Knight;

/// <summary>The knight game's entry picture: its frames loop and its title pulses.</summary>
public sealed class KnightEntranceAnimation : Behaviour
{
    public string[] frames = [];
    public float secondsPerFrame = 0.2f;
    public Image image = null!;
    public Image textImage = null!;
    /// <summary>
    /// −1 matches no frame, so the first Update with frames sets a picture.
    /// </summary>
    public int mLastIndex = -1;
    /// <summary>
    /// 0 means not started yet; Update then takes the current time.
    /// </summary>
    public float mAnimStartTime;

    protected override void OnEnable()
    {
        textImage.Rect.KillTweens();
        textImage.Rect.TweenScale(new Vector2(1.1f, 1.1f), 0.35f).SetDelay(0.35f).SetEase(Ease.InOutCubic).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable() => textImage.Rect.KillTweens();

    protected override void Update()
    {
        if (frames.Length == 0 || secondsPerFrame <= 0f) return;
        float now = Engine.Timing.Time.GameTime;
        if (mAnimStartTime == 0f) mAnimStartTime = now;
        // With 3 frames of 0.2 s, 0.9 s gives 4 % 3, frame 1.
        int index = (int)((now - mAnimStartTime) / secondsPerFrame) % frames.Length;
        if (index == mLastIndex) return;
        mLastIndex = index;
        image.SpritePath = frames[index];
    }
}
