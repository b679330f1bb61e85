using System.Numerics;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Tweening;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Minigames.GoldEgg;

/// <summary>The sparkle that flies from a merged or opened house into the egg; its arrival fills the egg to the latest target.</summary>
public sealed class EggExpCollectParticle : Behaviour
{
    public const float FlightSeconds = 0.6f;

    public bool isPlaying { get; private set; }
    Vector2 home;
    bool homeTaken;

    /// <summary>Puts the sparkle at <paramref name="from"/> (canvas position).</summary>
    public void Place(Vector2 from)
    {
        var r = SceneObject.Rect;
        if (!homeTaken) { home = r.AnchoredPosition; homeTaken = true; }
        r.Position = from;
    }

    public void Play()
    {
        var r = SceneObject.Rect;
        Tween.Kill(r);
        isPlaying = true;
        SceneObject.SetActive(true);
        r.SetScale(1f);
        r.TweenAnchorPos(homeTaken ? home : Vector2.Zero, FlightSeconds).SetEase(Ease.InQuad).SetTarget(r).OnComplete(OnParticleCollision);
        r.TweenScale(0.5f, FlightSeconds).SetTarget(r);
    }

    public void Stop()
    {
        Tween.Kill(SceneObject.Rect);
        isPlaying = false;
        SceneObject.SetActive(false);
    }

    /// <summary>The sparkle reached the egg.</summary>
    public void OnParticleCollision()
    {
        Stop();
        var fill = SceneObject.GetComponentInParent<EggFill>();
        fill?.SetFill(fill.amount);
    }
}
