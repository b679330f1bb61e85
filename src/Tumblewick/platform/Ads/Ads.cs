using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;

namespace Tumblewick.Platform.Ads;

/// <summary>A frame timer that runs up to the interstitial interval and starts over; it starts nothing.</summary>
public sealed class Ads : Behaviour
{
    public float timeToShowInterstitial = 180f;
    public float timer;

    protected override void Update()
    {
        timer += Time.DeltaTime;
        if (timer > timeToShowInterstitial) timer = 0f;
    }
}
