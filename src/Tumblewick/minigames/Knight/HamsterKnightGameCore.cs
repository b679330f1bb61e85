using System.Numerics;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Engine.Timing;
using Tumblewick.Engine.Tweening;
using Tumblewick.Foundation.Settings;
using Tumblewick.Game.Events;

namespace Tumblewick.Minigames.Knight;

/// <summary>
/// The knight game's play field: four lanes meeting in the knight's cell, a monster spawned into a random lane every
/// second, the swipe that strikes into a lane, the hit window, the camera shake, the win after 50 kills, and pause,
/// restart and end. Reports hits, death and success to its <see cref="IGameInfoListener"/>.
/// </summary>
public sealed class HamsterKnightGameCore : AbstractSwipeElement, IOnSwipeListener
{
    public const float EnemySpawnCd = 1.0f;
    public const float CameraShakeMultiplier = 4.0f;
    const float ShakeTime = 0.05f;
    const float SuccessDelay = 1.5f;

    public HeroKnight _Knight = null!;
    public IKnight knight => _Knight;
    /// <summary>The knight object's world position, captured when a game starts.</summary>
    public Vector2 knightPos;
    public SceneObject gameScene = null!;
    public SceneObject[] leftSlots = [], upSlots = [], rightSlots = [], downSlots = [];
    public SceneObject centerSlot = null!;
    public SceneObject enemyLeft = null!, enemyUp = null!, enemyRight = null!, enemyDown = null!;
    /// <summary>Makes one monster view inside a lane's container.</summary>
    public Func<SceneObject, MonsterEnemy> monsterTemplate = null!;

    public readonly Queue<IEnemy>[] enemyQueues = new Queue<IEnemy>[4];
    public readonly SceneObject[][] slots = new SceneObject[4][];
    public readonly SceneObject[] enemyArea = new SceneObject[4];

    public IGameInfoListener? _gameInfoListener;
    public bool gamePlaying;

    Sequence? spawner, success;

    public HamsterKnightGameCore()
    {
        for (int i = 0; i < 4; i++) enemyQueues[i] = new Queue<IEnemy>();
    }

    public void SetGameInfoListener(IGameInfoListener? listener) => _gameInfoListener = listener;

    /// <summary>A win sequence is running (the 50th kill was made and the success report is pending).</summary>
    public bool IsWinning => success is { IsDone: false };

    void Init()
    {
        knight.ReSpawn();
        for (int i = 0; i < 4; i++) enemyQueues[i] = new Queue<IEnemy>();
        slots[0] = leftSlots; slots[1] = upSlots; slots[2] = rightSlots; slots[3] = downSlots;
        enemyArea[0] = enemyLeft; enemyArea[1] = enemyUp; enemyArea[2] = enemyRight; enemyArea[3] = enemyDown;
        KnightWorld.SetPosition(knight.GameObject, knightPos);
        knight.GameObject.Rect.Rotation = 0f;
    }

    public void StartGame()
    {
        knightPos = KnightWorld.Position(knight.GameObject);
        Init();
        gamePlaying = true;
        _swipeListener = this;
        StartSpawner();
    }

    /// <summary>Continues after a revive: the frozen monsters fly away, the knight stands again, the count goes on.</summary>
    public void RestartGame()
    {
        ClearEnemiesByKnight();
        Init();
        gamePlaying = true;
        _swipeListener = this;
        StartSpawner();
    }

    /// <summary>The knight was reached: everything stops where it is.</summary>
    public void PauseGame()
    {
        gamePlaying = false;
        StopAllSequences();
        spawner = success = null;
        _swipeListener = null;
        foreach (var queue in enemyQueues)
            foreach (var enemy in queue) enemy.StopWalking();
    }

    /// <summary>After a win and when the screen closes: the monsters are removed.</summary>
    public void EndGame()
    {
        gamePlaying = false;
        StopAllSequences();
        spawner = success = null;
        _swipeListener = null;
        foreach (var queue in enemyQueues)
        {
            foreach (var enemy in queue) enemy.GameObject.Destroy();
            queue.Clear();
        }
    }

    /// <summary>Starts the spawner; it has no caller besides the game starts.</summary>
    public void SpawnEnemies() => StartSpawner();

    void StartSpawner()
    {
        // A spawner still running (a restart in the frame of a pause) would spawn twice a second.
        StopSequence(spawner);
        spawner = StartSequence(RandomSpawnEnemies());
    }

    IEnumerator<Wait?> RandomSpawnEnemies()
    {
        int last = -1;
        while (gamePlaying)
        {
            yield return Wait.Seconds(EnemySpawnCd);
            if (!gamePlaying) yield break;
            int lane = Rand.Range(0, 4);
            // The redraw adds 3, 4 or 5: the previous lane, the same one or the next one.
            if (lane == last) lane = (lane + Rand.Range(3, 6)) % 4;
            SpawnEnemy((Direction)lane);
            last = lane;
        }
    }

    public void SpawnEnemy(Direction lane)
    {
        if (!gamePlaying) return;
        int i = (int)lane;
        var enemy = monsterTemplate(enemyArea[i]);
        // The up lane's newest monster is drawn behind the ones already walking towards the knight.
        if (lane == Direction.Up) enemy.SceneObject.SetAsFirstSibling();
        KnightWorld.SetPosition(enemy.SceneObject, KnightWorld.Position(slots[i][0]));
        enemy.SetDirection(lane);
        enemy.walkPosList = CalculateWalkPos(lane);
        enemy.knight = knight;
        enemy.SetGameInfoListener(_gameInfoListener);
        enemy.PlayStartAnim();
        enemyQueues[i].Enqueue(enemy);
    }

    /// <summary>The waypoints of a lane in world units: marker 1, marker 2, the centre.</summary>
    public Vector2[] CalculateWalkPos(Direction lane)
    {
        var s = slots[(int)lane];
        return [KnightWorld.Position(s[1]), KnightWorld.Position(s[2]), KnightWorld.Position(centerSlot)];
    }

    public void OnSwipe(Direction direction)
    {
        int lane = (int)direction;
        if (lane is < 0 or > 3) return;
        var queue = enemyQueues[lane];
        if (queue.Count == 0)
        {
            knight.Hit(null, direction);
            return;
        }
        IEnemy? killed = null;
        var front = queue.Peek();
        if (IsInHitRange(front, direction))
        {
            killed = queue.Dequeue();
            _gameInfoListener?.HitAnEnemy();
            CameraShake(direction);
        }
        knight.Hit(killed, direction);
        if (HamsterKnightGameManager.Instance.hitCount >= HamsterKnightGameManager.SuccessCount && !IsWinning)
            success = StartSequence(PlaySuccessAnim());
    }

    /// <summary>
    /// The front monster is in the hit window when it stands between the midpoint of markers 1 and 2 and 0.1 units past
    /// marker 2 on the knight's side. The left lane's markers measure both horizontal lanes, the up lane's both vertical ones.
    /// </summary>
    public bool IsInHitRange(IEnemy enemy, Direction direction)
    {
        if ((int)direction is < 0 or > 3) return false;
        var reference = direction is Direction.Left or Direction.Right ? leftSlots : upSlots;
        var monster = enemy.GameObject;
        float toCentre = HamsterKnightGameManager.GetDistance(monster, centerSlot, direction);
        float marker2 = HamsterKnightGameManager.GetDistance(reference[2], centerSlot, direction);
        float marker1 = HamsterKnightGameManager.GetDistance(reference[1], centerSlot, direction);
        float between = HamsterKnightGameManager.GetDistance(reference[1], reference[2], direction);
        return toCentre > marker2 - 0.1f && toCentre < marker1 - 0.5f * between;
    }

    static Vector2 Unit(Direction d) => d switch
    {
        Direction.Left => new Vector2(-1, 0),
        Direction.Up => new Vector2(0, 1),
        Direction.Right => new Vector2(1, 0),
        _ => new Vector2(0, -1),
    };

    public void CameraShake(Direction direction)
    {
        var field = gameScene.Rect;
        // A shake still running would make the next one swing about a shifted rest position.
        field.KillTweens();
        field.LocalPosition = Vector2.Zero;
        field.TweenLocalMove(Unit(direction) * CameraShakeMultiplier, ShakeTime).SetLoops(2, LoopType.Yoyo);
        HapticManager.Generate(HapticManager.UIFeedbackType.ImpactLight);
    }

    IEnumerator<Wait?> PlaySuccessAnim()
    {
        gamePlaying = false;
        ClearEnemiesByKnight();
        _swipeListener = null;
        yield return Wait.Seconds(SuccessDelay);
        _gameInfoListener?.Success();
        EndGame();
    }

    /// <summary>The knight's critical hit sends every monster flying; all queues are emptied.</summary>
    public void ClearEnemiesByKnight()
    {
        knight.CriticalHit();
        foreach (var queue in enemyQueues)
        {
            foreach (var enemy in queue) enemy.Attacked();
            queue.Clear();
        }
    }
}
