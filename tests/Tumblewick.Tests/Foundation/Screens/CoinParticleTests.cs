/*
 * Plays the coin burst in the home scene and checks that the number of arrivals equals the burst
 * count.
 */
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Effects;

namespace Tumblewick.Tests.Foundation.Screens;

public class CoinParticleTests
{
    [Fact]
    public void Every_coin_that_lands_bumps_the_coin_icon()
    {
        using var host = new HeadlessHost();
        RecordingSeams.Install();
        var scene = FoundationScene.Load();
        host.Step();
        var coins = scene.Home.coins!;
        Assert.Same(coins, CoinParticle._instance);
        coins.Play();
        var icon = coins.coinImg!;
        // Keeps the peak scale over all frames, because the icon swells only briefly and is back
        // at 1 by the end.
        float biggest = 1f;
        for (int i = 0; i < 120; i++)
        {
            host.Step();
            biggest = MathF.Max(biggest, icon.Rect.Scale.X);
        }
        Assert.Equal(coins.coinParticleSystem!.BurstCount, coins.Arrivals);
        // The small excess over 1.1 allows for float rounding.
        Assert.InRange(biggest, 1.05f, 1.1001f);
        Assert.Equal(1f, icon.Rect.Scale.X, 3);
    }
}
