using System.Numerics;
using Tumblewick.Engine.Particles;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;
using Tumblewick.Engine.Tweening;
using Tumblewick.Engine.Ui;
using Tumblewick.Game.Events;

namespace Tumblewick.Minigames.Knight;

/// <summary>
/// One monster: appears at the far end of its lane, hops to the knight waypoint by waypoint (marker 1 after 1.2 s,
/// marker 2 after 2.2 s, the centre after 3.2 s), hits the knight on arrival, and flies away spinning when killed.
/// </summary>
public sealed class MonsterEnemy : Behaviour, IEnemy
{
    public const float WalkingCd = 1.0f;
    public const float TimeForWalkingThroughASlot = 0.3f;
    public const float JumpHeightY = 4.0f;
    public const float FlyOutTime = 0.5f;
    const float EntranceTime = 0.3f;

    /// <summary>The figure, the object that moves (the monster's own object).</summary>
    public SceneObject monster = null!;
    public Image monsterImage = null!, monsterShadowImage = null!;
    public Direction _direction;
    /// <summary>Marker 1, marker 2 and the centre of its lane, in world units.</summary>
    public Vector2[] walkPosList = [];
    public string[] EnemySprites = new string[4];
    public ParticleEmitter? spawnParticle, attackedParticle;
    public IGameInfoListener? _gameInfoListener;
    public IKnight? knight;
    public bool isDead;

    public SceneObject GameObject => SceneObject;

    static bool Horizontal(Direction d) => d is Direction.Left or Direction.Right;

    public void SetDirection(Direction direction)
    {
        _direction = direction;
        monsterImage.SpritePath = EnemySprites[(int)direction];
    }

    public void SetGameInfoListener(IGameInfoListener? listener) => _gameInfoListener = listener;

    public void PlayStartAnim() => StartSequence(Entrance());

    IEnumerator<Wait?> Entrance()
    {
        spawnParticle?.Play();
        yield return Wait.Seconds(EntranceTime);
        monsterImage.SceneObject.SetActive(true);
        monsterShadowImage.SceneObject.SetActive(true);
        Walk();
    }

    public void Walk() => StartSequence(PlayWalkingAnim());

    IEnumerator<Wait?> PlayWalkingAnim()
    {
        var figure = monster.Rect;
        foreach (var waypoint in walkPosList)
        {
            figure.KillTweens();
            float hopTo = Horizontal(_direction) ? JumpHeightY : figure.LocalPosition.Y + JumpHeightY;
            var hop = figure.TweenLocalMoveY(hopTo, TimeForWalkingThroughASlot).SetLoops(2, LoopType.Yoyo);
            Tween move = Horizontal(_direction)
                ? figure.TweenMoveX(KnightWorld.ToCanvasX(waypoint.X), TimeForWalkingThroughASlot)
                : figure.TweenMoveY(KnightWorld.ToCanvasY(waypoint.Y), TimeForWalkingThroughASlot);
            // The check runs on completion: a callback placed at the very end of a sequence can be stepped over.
            Tween.Sequence().Append(hop).Append(move.SetEase(Ease.OutCubic)).SetTarget(figure).OnComplete(CheckArrival);
            yield return Wait.Seconds(WalkingCd);
        }
    }

    /// <summary>After each move: the monster that stands on the centre has reached the knight.</summary>
    void CheckArrival()
    {
        if (isDead || walkPosList.Length < 3) return;
        var at = KnightWorld.Position(monster);
        var centre = walkPosList[2];
        var marker2 = walkPosList[1];
        bool arrived = Horizontal(_direction)
            ? MathF.Abs(at.X - centre.X) < MathF.Abs(centre.X - marker2.X) / 10f
            : MathF.Abs(at.Y - centre.Y) < MathF.Abs(centre.Y - marker2.Y) / 10f;
        if (arrived) Hit();
    }

    /// <summary>Reaches the knight: knocks him away and reports the death.</summary>
    public void Hit()
    {
        if (isDead) return;
        isDead = true;
        knight?.Attacked(_direction);
        _gameInfoListener?.Dead();
        StopWalking();
    }

    public void StopWalking()
    {
        StopAllSequences();
        monster.Rect.KillTweens();
    }

    /// <summary>Killed by the knight: flies out of the field spinning and is removed 0.5 s later.</summary>
    public void Attacked()
    {
        StopAllSequences();
        attackedParticle?.Play();
        isDead = true;
        var figure = monster.Rect;
        figure.KillTweens();
        var to = KnightWorld.Position(monster);
        switch (_direction)
        {
            case Direction.Left: to = new Vector2(-5f, -0.5f); break;
            case Direction.Right: to = new Vector2(5f, -0.5f); break;
            case Direction.Up: to.Y = 8f; break;
            case Direction.Down: to.Y = -8f; break;
        }
        // A monster killed during its entrance shows itself as it flies.
        monsterImage.SceneObject.SetActive(true);
        Tween.Sequence()
            .Append(figure.TweenMove(KnightWorld.ToCanvas(to), FlyOutTime))
            .Join(figure.TweenRotate(-2000f, FlyOutTime, RotateMode.Shortest))
            .SetTarget(figure)
            .OnComplete(monster.Destroy);
    }
}
