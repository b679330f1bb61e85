using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Resources;
using Tumblewick.Engine.Timing;
using Tumblewick.Engine.Tweening;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Engine.Particles;

/// <summary>
/// A burst of sprites for coin showers: <see cref="Play()"/> throws <see cref="BurstCount"/> sprites out around the
/// emitter, then each flies along a curve to <see cref="Target"/> (followed while it moves) and fires
/// <see cref="Arrived"/> as it lands; <see cref="Finished"/> follows the last one. Put it on a UI object; it draws its
/// sprites on top of that object's place in the tree. Randomness comes from <see cref="Rand"/>.
/// </summary>
public sealed class ParticleEmitter : Graphic
{
    readonly List<Particle> particles = new();
    SpriteByPath picture;

    /// <summary>The picture thrown; one named by <see cref="SpritePath"/> is made when it is first needed.</summary>
    public Sprite? Sprite
    {
        get => picture.Sprite;
        set => picture.Sprite = value;
    }

    /// <summary>Names <see cref="Sprite"/> by resource path ("Sprites/…"); the sprite registry makes it on first use.</summary>
    public string? SpritePath
    {
        get => picture.Path;
        set => picture.Path = value;
    }

    public int BurstCount { get; set; } = 10;
    /// <summary>Size of one sprite in canvas units.</summary>
    public float ParticleSize { get; set; } = 46f;
    /// <summary>How far the sprites scatter from the emitter before flying.</summary>
    public float Spread { get; set; } = 110f;
    public float ScatterTime { get; set; } = 0.35f;
    public float FlightTime { get; set; } = 0.55f;
    /// <summary>Seconds between one sprite's flight and the next's.</summary>
    public float Stagger { get; set; } = 0.05f;
    /// <summary>How far the flight curve bows sideways, as a fraction of the distance.</summary>
    public float Curve { get; set; } = 0.3f;
    public Ease FlightEase { get; set; } = Ease.InCubic;
    /// <summary>Where the sprites fly to; without one they fade where they scattered.</summary>
    public RectTransform? Target { get; set; }

    /// <summary>A sprite reached the target (its index in the burst).</summary>
    public event Action<int>? Arrived;
    /// <summary>The last sprite of the burst has landed or faded.</summary>
    public event Action? Finished;

    public int Alive => particles.Count;
    public bool IsPlaying => particles.Count > 0;

    /// <summary>Never catches the pointer.</summary>
    public override bool RaycastTarget { get => false; set { } }

    public void Play() => Play(BurstCount);

    /// <summary>Throws out <paramref name="count"/> sprites (added to any still flying).</summary>
    public void Play(int count)
    {
        var origin = Rect.Position;
        for (int i = 0; i < count; i++)
        {
            float a = Rand.Range(0f, MathF.PI * 2f);
            float d = Spread * MathF.Sqrt(Rand.Range(0.15f, 1f));
            particles.Add(new Particle
            {
                Index = i,
                Start = origin,
                Scatter = origin + new Vector2(MathF.Cos(a), MathF.Sin(a)) * d,
                Delay = i * Stagger,
                Side = Rand.Range(-1f, 1f),
                Spin = Rand.Range(-1f, 1f),
            });
        }
    }

    public void Stop() => particles.Clear();

    protected internal override void Update()
    {
        if (particles.Count == 0) return;
        float dt = Time.DeltaTime;
        bool any = false;
        for (int i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.Age += dt;
            float flightStart = ScatterTime + p.Delay;
            if (p.Age >= flightStart + FlightTime)
            {
                particles.RemoveAt(i);
                any = true;
                if (Target is not null) Arrived?.Invoke(p.Index);
            }
        }
        if (any && particles.Count == 0) Finished?.Invoke();
    }

    Vector2 PositionOf(Particle p, out float alpha, out float scale)
    {
        alpha = 1f;
        scale = 1f;
        if (p.Age < ScatterTime)
        {
            float t = Easing.Evaluate(Ease.OutCubic, p.Age / ScatterTime);
            scale = 0.4f + 0.6f * t;
            return Vector2.Lerp(p.Start, p.Scatter, t);
        }
        float ft = Math.Clamp((p.Age - ScatterTime - p.Delay) / FlightTime, 0f, 1f);
        if (Target is null)
        {
            alpha = 1f - ft;
            return p.Scatter;
        }
        var end = Target.CanvasCenter;
        var mid = (p.Scatter + end) / 2f;
        var dir = end - p.Scatter;
        var normal = new Vector2(-dir.Y, dir.X) * Curve * p.Side;
        float e = Easing.Evaluate(FlightEase, ft);
        var a = Vector2.Lerp(p.Scatter, mid + normal, e);
        var b = Vector2.Lerp(mid + normal, end, e);
        scale = 1f - 0.3f * e;
        return Vector2.Lerp(a, b, e);
    }

    protected internal override void OnDraw(UiDrawContext ctx, Rect bounds)
    {
        if (particles.Count == 0) return;
        var r = ctx.Renderer;
        float k = ctx.CanvasScale;
        // A sprite the registry has drawn again (for a larger window) is asked for again.
        var shown = picture.Current;
        foreach (var p in particles)
        {
            var pos = ctx.CanvasToRenderer(PositionOf(p, out float alpha, out float scale));
            float size = ParticleSize * scale * k;
            var dest = new Rect(pos.X - size / 2f, pos.Y - size / 2f, size, size);
            var tint = ctx.Tint(Color).Fade(alpha);
            if (shown is null) r.FillCircle(pos, size / 2f, tint);
            else r.DrawTexture(shown.Texture, shown.Source, dest, tint);
        }
    }

    sealed class Particle
    {
        public int Index;
        public Vector2 Start, Scatter;
        public float Age, Delay, Side, Spin;
    }
}
