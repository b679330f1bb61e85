/*
 * Animates the knight's figure with sprite swaps, tweens and timed sequences. Enabling it centres
 * the figure and hides the effects. Hit plays one strike: pose and slash, a nudge out and back,
 * then a delayed return to idle. Attacked sets isDead, which makes Hit do nothing until ReSpawn
 * clears it. Strike and knock-away move the same figure, so both stop running sequences and tweens
 * first.
 */
using System.Numerics;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;
using Tumblewick.Engine.Tweening;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Settings;
using Tumblewick.Foundation.Sound;
using Tumblewick.Game.Events;

namespace Tumblewick.Minigames.Knight;

/// <summary>The knight in the centre cell: strikes into a lane, plays the critical hit, is knocked away and stands again.</summary>
public sealed class HeroKnight : Behaviour, IKnight
{
    public const float HitMoveOffset = 8.0f;
    /// <summary>
    /// One way of the nudge. Out and back take 2 × 0.1 s = 0.2 s, which is HitInterval, so the idle
    /// pose returns as the nudge ends.
    /// </summary>
    public const float HitMoveTime = 0.1f;
    public const float HitInterval = 0.2f;
    public const float AttackedLeaveTime = 0.5f;
    const float CriticalBurstTime = 0.5f;

    /// <summary>The figure, the object that moves.</summary>
    public SceneObject knight = null!;
    public Image knightImage = null!;
    /// <summary>Index 0 the idle pose; 1 + direction the strike towards that direction.</summary>
    public string[] knightSprites = new string[5];
    public HitEffect[] hitEffects = new HitEffect[4];
    public SceneObject criticalHitEffect = null!;
    public KnightLightAnimation knightLightAnimation = null!;
    public bool isDead;

    public SceneObject GameObject => SceneObject;

    protected override void OnEnable() => InitKnight();

    void InitKnight()
    {
        ResetKnight();
        // Hiding a slash in mid-play runs its OnDisable, which clears isPlaying; otherwise its
        // next Play would return at once.
        foreach (var effect in hitEffects) effect.SceneObject.SetActive(false);
        criticalHitEffect.SetActive(false);
        knightLightAnimation.SceneObject.SetActive(false);
    }

    void ResetKnight()
    {
        knightImage.SpritePath = knightSprites[0];
        knight.Rect.LocalPosition = Vector2.Zero;
    }

    public void Hit(IEnemy? enemy, Direction direction)
    {
        if (isDead) return;
        enemy?.Attacked();
        // An earlier strike still waiting in PlayHitAnim would otherwise reset the pose in the
        // middle of this one.
        StopAllSequences();
        StartSequence(PlayHitAnim(direction));
        SoundManagerOld._instance?.PlayKnightAttack();
    }

    IEnumerator<Wait?> PlayHitAnim(Direction direction)
    {
        knightImage.SpritePath = knightSprites[1 + (int)direction];
        hitEffects[(int)direction].Play(direction);
        MoveKnight(direction);
        yield return Wait.Seconds(HitInterval);
        ResetKnight();
    }

    void MoveKnight(Direction direction)
    {
        var figure = knight.Rect;
        figure.KillTweens();
        Tween nudge = direction switch
        {
            Direction.Left => figure.TweenLocalMoveX(-HitMoveOffset, HitMoveTime),
            Direction.Right => figure.TweenLocalMoveX(HitMoveOffset, HitMoveTime),
            Direction.Up => figure.TweenLocalMoveY(HitMoveOffset, HitMoveTime),
            _ => figure.TweenLocalMoveY(-HitMoveOffset, HitMoveTime),
        };
        // Two loops are one way out and one back: for Left, x runs 0, −8, 0.
        nudge.SetLoops(2, LoopType.Yoyo);
    }

    public void CriticalHit()
    {
        knightLightAnimation.Play();
        StartSequence(ShowCriticalHitParticles());
    }

    IEnumerator<Wait?> ShowCriticalHitParticles()
    {
        criticalHitEffect.SetActive(true);
        yield return Wait.Seconds(CriticalBurstTime);
        criticalHitEffect.SetActive(false);
    }

    /// <summary>Alive again in the idle pose, centred; a knock-away flight still running is cancelled.</summary>
    public void ReSpawn()
    {
        isDead = false;
        // The flight has to end before ResetKnight, or it would go on moving the figure off the
        // centre.
        knight.Rect.KillTweens();
        knight.Rect.Rotation = 0f;
        ResetKnight();
    }

    /// <summary>Knocked away from the lane the monster came from.</summary>
    public void Attacked(Direction direction)
    {
        isDead = true;
        // A strike's pending ResetKnight would otherwise snap the figure back to the centre in
        // mid-flight.
        StopAllSequences();
        var figure = knight.Rect;
        figure.KillTweens();
        // Targets are world positions, converted for the tween at the end. A monster from the left
        // sends the figure right, to (5, −0.5); Up and Down keep the current x and change only y.
        var to = KnightWorld.Position(knight);
        switch (direction)
        {
            case Direction.Left: to = new Vector2(5f, -0.5f); break;
            case Direction.Right: to = new Vector2(-5f, -0.5f); break;
            case Direction.Up: to.Y = -8f; break;
            case Direction.Down: to.Y = 8f; break;
        }
        figure.TweenMove(KnightWorld.ToCanvas(to), AttackedLeaveTime);
        HapticManager.Generate(HapticManager.UIFeedbackType.ImpactHeavy);
    }
}
