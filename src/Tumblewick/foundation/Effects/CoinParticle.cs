/*
 * Links a particle emitter to a target icon. Start aims the emitter and prepares one paused bump
 * tween; Play emits, and each arrival is counted, gives a light haptic tap and restarts that
 * tween.
 */
using Tumblewick.Engine.Particles;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Tweening;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Settings;

namespace Tumblewick.Foundation.Effects;

/// <summary>The coin burst: coins fly to the coin icon, and every coin that lands bumps the icon.</summary>
public sealed class CoinParticle : Behaviour
{
    public const float coinAnimTimes = 0.1f;
    public const float coinScaleSize = 1.1f;

    public static CoinParticle? _instance => Registered<CoinParticle>.Alive;

    public SceneObject? coinImg;
    public ParticleEmitter? coinParticleSystem;
    public Tween? coinTweener;

    /// <summary>Coins that reached the icon so far.</summary>
    public int Arrivals { get; private set; }

    protected override void Awake() => Registered<CoinParticle>.Set(this);

    protected override void Start()
    {
        // An emitter assigned beforehand wins over the one looked up on this object.
        coinParticleSystem ??= SceneObject.GetComponent<ParticleEmitter>();
        coinParticleSystem?.Stop();
        if (coinParticleSystem is not null)
        {
            if (coinImg is not null) coinParticleSystem.Target = coinImg.Rect;
            coinParticleSystem.Arrived += _ => OnCoinArrived();
        }
        if (coinImg is not null)
        {
            // Two yoyo loops go up to 1.1 and back, 0.1 s each way; auto-kill is off so that the
            // finished tween can be restarted.
            coinTweener = coinImg.Rect.TweenScale(coinScaleSize, coinAnimTimes).SetLoops(2, LoopType.Yoyo).SetAutoKill(false);
            coinTweener.Pause();
        }
    }

    public void Play() => coinParticleSystem?.Play();

    void OnCoinArrived()
    {
        Arrivals++;
        HapticManager.Generate(HapticManager.UIFeedbackType.ImpactLight);
        // Reusing one tween means a coin landing mid-bump starts the bump again instead of
        // stacking a second one.
        coinTweener?.Restart();
    }
}
