using Tumblewick.Engine.Storage;
using Tumblewick.Game.Events;
using Tumblewick.Minigames.Knight;
using Tumblewick.Platform.Ads;
using Tumblewick.Sdk.Fake;
using Tumblewick.Tests.Game.Cities;

namespace Tumblewick.Tests.Minigames.Knight;

/// <summary>The board with buffs, shop and the fake SDK, and the knight game attached as the home screen attaches it.</summary>
internal sealed class KnightScreens : IDisposable
{
    public KnightScreens(Action? beforeBuild = null)
    {
        World = new CitiesWorld(beforeBuild);
        Manager = KnightInstall.Attach(World.Board.Parts.Root);
        World.Step();
    }

    public CitiesWorld World { get; }
    public KnightUIManager Manager { get; }
    public KnightGameUI Game => Manager.gameUi;
    public KnightResultUI Result => Manager.resultUi;
    public HamsterKnightGameCore Core => Game.hamsterKnightGameCore;
    public FakeSdk Sdk => World.Sdk;

    public void Run(float seconds) => World.Host.Run(seconds);

    public void Swipe(Direction d) =>
        Tumblewick.Foundation.EventManager.Instance.DispatchEvent(Tumblewick.Foundation.EventDefine.Swipe, null, new SwipeArgs { Direction = d });

    /// <summary>Usage records by path, in order, with their values as text.</summary>
    public List<(string Path, IReadOnlyDictionary<string, object>? Map)> Usage =>
        Sdk.Calls.Where(c => c.Method == "record").Select(c => (c.Path ?? "", c.Map)).ToList();

    public List<string> UsagePaths => Usage.Select(u => u.Path).ToList();

    public IReadOnlyDictionary<string, object> Last(string path) => Usage.Last(u => u.Path == path).Map!;

    public int Level
    {
        get => Preferences.GetInt(HamsterKnightGameManager.HAMSTER_KNIGHT_GAME_LEVEL, 1);
        set => Preferences.SetInt(HamsterKnightGameManager.HAMSTER_KNIGHT_GAME_LEVEL, value);
    }

    /// <summary>Opens the game and starts it with a right swipe.</summary>
    public void OpenAndStart()
    {
        Manager.OnClickOpenBtn();
        World.Step();
        Swipe(Direction.Right);
        World.Step();
    }

    /// <summary>Runs until the first monster has reached the knight (no swipe).</summary>
    public void Die()
    {
        for (int i = 0; i < 600 && Result.CurrentPage?.GetComponent<KnightReviveUI>() is null; i++) World.Step();
    }

    public T Page<T>() where T : class => Result.CurrentPage!.GetComponent<T>()!;

    public void VideoReady(string adName, bool wait = false) => World.VideoReady(adName, wait);

    public void Dispose() => World.Dispose();
}
