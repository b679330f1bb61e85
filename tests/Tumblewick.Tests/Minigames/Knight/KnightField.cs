using System.Numerics;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Timing;
using Tumblewick.Engine.Ui;
using Tumblewick.Game.Events;
using Tumblewick.Minigames.Knight;

namespace Tumblewick.Tests.Minigames.Knight;

/// <summary>The knight game's play field as the game builds it, on a headless host, with a recording listener.</summary>
internal sealed class KnightField : IDisposable, IGameInfoListener
{
    public KnightField()
    {
        Log.ToConsole = false;
        Host = new HeadlessHost(random: Random);
        var canvas = Engine.Ui.Ui.Canvas("KnightCanvas").SceneObject;
        Ui = KnightGameView.Build(canvas);
        Ui.root.SetActive(true);
        Core = Ui.hamsterKnightGameCore;
        // The particles draw from the random source too; the tests script only the lanes.
        Core.monsterTemplate = container =>
        {
            var m = KnightGameView.CreateMonster(container);
            m.spawnParticle = m.attackedParticle = null;
            return m;
        };
        Host.Step(0.001f);
        Core.SetGameInfoListener(this);
    }

    public ScriptedRandom Random { get; } = new();
    public HeadlessHost Host { get; }
    public KnightGameUI Ui { get; }
    public HamsterKnightGameCore Core { get; }
    public HeroKnight Knight => Core._Knight;
    public int Hits, Deaths, Successes;
    /// <summary>As the play screen: a death pauses the game.</summary>
    public bool PauseOnDeath = true;

    public void HitAnEnemy() { Hits++; HamsterKnightGameManager.Instance.hitCount++; }
    public void Dead() { Deaths++; if (PauseOnDeath) Core.PauseGame(); }
    public void Success() => Successes++;

    /// <summary>Steps whole frames of 1/60 s for about <paramref name="seconds"/>.</summary>
    public void Run(float seconds) => Host.Run(seconds);

    /// <summary>Scripts the lane of the next spawn: a draw that lands on lane <paramref name="lane"/>.</summary>
    public void NextLane(int lane) => Random.Push(lane * 0.25f + 0.1f);

    public IEnemy[] Lane(Direction d) => Core.enemyQueues[(int)d].ToArray();

    public static float FromCentre(IEnemy e, Direction d)
    {
        var p = e.GameObject.Rect.Position;
        return d is Direction.Left or Direction.Right ? MathF.Abs(p.X - KnightGameView.Centre.X) : MathF.Abs(p.Y - KnightGameView.Centre.Y);
    }

    /// <summary>Starts the game and runs to the first spawn (in the lane given), 1 s later.</summary>
    public IEnemy StartWithMonster(Direction lane)
    {
        NextLane((int)lane);
        Core.StartGame();
        Run(1.0f);
        return Lane(lane).Single();
    }

    /// <summary>A swipe through the bus, as the reader publishes it.</summary>
    public void Swipe(Direction d) =>
        Tumblewick.Foundation.EventManager.Instance.DispatchEvent(Tumblewick.Foundation.EventDefine.Swipe, null, new SwipeArgs { Direction = d });

    public Vector2 FieldOffset => Core.gameScene.Rect.LocalPosition;

    public void Dispose() => Host.Dispose();
}
