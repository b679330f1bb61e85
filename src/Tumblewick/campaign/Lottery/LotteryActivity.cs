namespace Tumblewick.Campaign.Lottery;

/// <summary>A screen as the library sees it: the game's own, or the lottery screen, which <see cref="finish"/> closes.</summary>
public class LotteryActivity(string name, Action? onFinish = null)
{
    /// <summary>The game's screen, the current activity of the player.</summary>
    public static readonly LotteryActivity Game = new("game");

    public string Name { get; } = name;

    public LotteryActivity getApplicationContext() => Game;

    public virtual void finish() => onFinish?.Invoke();

    public override string ToString() => Name;
}
