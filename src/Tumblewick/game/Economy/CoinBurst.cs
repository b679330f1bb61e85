using Tumblewick.Foundation.Effects;

namespace Tumblewick.Game.Economy;

/// <summary>The coin burst played when a goal pays: the coin sound and the foundation's <see cref="CoinParticle"/>.</summary>
public static class CoinBurst
{
    public static void Play()
    {
        GameSeams.Feedback.PlayCoinCollect();
        CoinParticle._instance?.Play();
    }
}
