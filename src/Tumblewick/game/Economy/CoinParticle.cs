using Tumblewick.Engine.Hosting;

namespace Tumblewick.Game.Economy;

/// <summary>The coin burst played when a goal pays; the home screen's view draws it.</summary>
public static class CoinParticle
{
    static CoinParticle() => StaticState.RegisterReset(() => { Played = null; PlayCount = 0; });

    /// <summary>Raised on every play, for the view.</summary>
    public static event Action? Played;

    /// <summary>How many bursts were played since start (read by tests).</summary>
    public static int PlayCount { get; private set; }

    public static void Play()
    {
        PlayCount++;
        GameSeams.Feedback.PlayCoinCollect();
        Played?.Invoke();
    }
}
