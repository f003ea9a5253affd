using System.Numerics;
using System.Runtime.CompilerServices;

namespace PosePatrol.Engine;

/// Bursts of simple particles in world space: fired out from a point (confetti, sparks) or
/// flown from a point to a target (coin fly-ins, with a callback when the last one lands).
public sealed class ParticleEmitter : Renderer
{
    private Particle[] _particles = new Particle[64];
    private readonly FlightBatches _batches = new();
    private int _count;
    private Rect _bounds;

    /// Picture of one particle; a soft dot when unset.
    public Sprite? Sprite { get; set; }

    /// Shortest and longest life of a fired particle in seconds.
    public Vector2 Lifetime { get; set; } = new(0.6f, 1.2f);

    /// Slowest and fastest start speed in world units per second.
    public Vector2 Speed { get; set; } = new(2f, 5f);

    /// Acceleration in world units per second squared (y up).
    public Vector2 Gravity { get; set; } = new(0f, -6f);

    /// Direction of the spray in degrees (0 = right, 90 = up).
    public float Direction { get; set; } = 90f;

    /// Width of the spray in degrees (360 = every way).
    public float Spread { get; set; } = 360f;

    /// Size in world units when born and when it dies.
    public Vector2 SizeOverLife { get; set; } = new(0.2f, 0.05f);

    /// Colour when born.
    public Color StartColor { get; set; } = Color.White;

    /// Colour when it dies.
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// Runs on unscaled time (keeps moving while the game is paused).
    public bool UseUnscaledTime { get; set; }

    /// Most particles alive at once; extra ones are dropped.
    public int MaxParticles { get; set; } = 512;

    /// Particles fired by <see cref="Play"/>.
    public int BurstCount { get; set; } = 30;

    /// Fires a burst by itself each time the component is enabled.
    public bool PlayOnEnable { get; set; }

    /// Life of a particle in seconds (the longest when fired ones vary), and the default fly-in time.
    public float StartLifetime
    {
        get => Lifetime.Y;
        set => Lifetime = new Vector2(value, value);
    }

    /// Raised when the last live particle dies (or on <see cref="Stop"/> with particles alive).
    public event Action<ParticleEmitter>? Stopped;

    /// Particles alive now.
    public int ParticleCount => _count;

    /// Whether any particle is alive.
    public bool IsPlaying => _count > 0;

    /// Fires <see cref="BurstCount"/> particles from the object's position.
    public void Play() => Emit(BurstCount);

    /// Removes every particle (fly-in callbacks do not run) and reports the stop.
    public void Stop()
    {
        bool was = _count > 0;
        Clear();
        if (was) Stopped?.Invoke(this);
    }

    /// World-space box of the live particles.
    public override Rect Bounds => _bounds;

    internal override bool HasContent => _count > 0;

    /// Fires <paramref name="count"/> particles from the object's position.
    public void Emit(int count)
    {
        var p = Transform.Position;
        Emit(count, new Vector2(p.X, p.Y));
    }

    /// Fires <paramref name="count"/> particles from a world point.
    public void Emit(int count, Vector2 origin)
    {
        if (!IsActiveAndEnabled) return;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref Add();
            if (Unsafe.IsNullRef(ref p)) return;
            float angle = (Direction + GameRandom.Range(-0.5f, 0.5f) * Spread) * (MathF.PI / 180f);
            float v = GameRandom.Range(Speed.X, Speed.Y);
            p = new Particle
            {
                Position = origin,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * v,
                Life = MathF.Max(0.01f, GameRandom.Range(Lifetime.X, Lifetime.Y)),
                Batch = -1,
            };
        }
        RecomputeBounds();
    }

    /// Flies <paramref name="count"/> particles from <paramref name="from"/> to <paramref name="to"/>
    /// (world points) over about <paramref name="duration"/> seconds, each leaving with a small
    /// random swerve; <paramref name="onEachArrived"/> runs as each lands and
    /// <paramref name="onComplete"/> once after the last (at once when none could be made).
    public void EmitTowards(int count, Vector2 from, Vector2 to, float duration, Action? onComplete = null, Action? onEachArrived = null)
    {
        if (!IsActiveAndEnabled)
        {
            // A hidden emitter would never update; finish at once so waiting callers go on.
            for (int i = 0; i < count; i++) onEachArrived?.Invoke();
            onComplete?.Invoke();
            return;
        }
        int batch = _batches.Open(onComplete, onEachArrived);
        int made = 0;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref Add();
            if (Unsafe.IsNullRef(ref p)) break;
            float angle = GameRandom.Range(0f, MathF.PI * 2f);
            float swerve = GameRandom.Range(0.3f, 1f) * MathF.Max(0.5f, Vector2.Distance(from, to) * 0.25f);
            p = new Particle
            {
                Start = from,
                Target = to,
                Position = from,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * swerve,
                Life = MathF.Max(0.05f, duration * GameRandom.Range(0.75f, 1f)),
                Batch = batch,
            };
            made++;
        }
        _batches.SetRemaining(batch, made);
        RecomputeBounds();
    }

    /// Removes every particle without running callbacks.
    public void Clear()
    {
        _count = 0;
        _batches.Clear();
        _bounds = default;
    }

    /// Flies <paramref name="count"/> particles to a target over <see cref="StartLifetime"/> seconds.
    public void EmitTowards(int count, Vector2 from, Vector2 to, Action? onComplete = null)
        => EmitTowards(count, from, to, StartLifetime, onComplete);

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable) Play();
    }

    protected internal override void Update()
    {
        float dt = UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (_count == 0 || dt <= 0f) return;
        Step(dt);
        if (_count == 0) Stopped?.Invoke(this);
    }

    private void Step(float dt)
    {
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                int batch = p.Batch;
                _particles[i] = _particles[--_count];
                i--;
                if (batch >= 0) _batches.Arrived(batch);
                continue;
            }
            if (p.Batch >= 0) p.Position = FlightPosition(in p);
            else
            {
                p.Velocity += Gravity * dt;
                p.Position += p.Velocity * dt;
            }
        }
        RecomputeBounds();
    }

    // Eases in towards the target while the swerve dies out, so coins bloom out then home in.
    private static Vector2 FlightPosition(in Particle p)
    {
        float t = Math.Clamp(p.Age / p.Life, 0f, 1f);
        float pull = t * t;
        float bloom = MathF.Sin(t * MathF.PI) * (1f - t * 0.5f);
        return Vector2.Lerp(p.Start, p.Target, pull) + p.Velocity * bloom;
    }

    internal override void Draw(IRenderBackend backend, in CameraView view)
    {
        var render = GameHost.Require().Render;
        var s = Sprite ?? render.SoftDot;
        var uv = s.Uv;
        float aspect = s.Rect.Height > 0 ? s.Rect.Width / s.Rect.Height : 1f;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            float t = Math.Clamp(p.Age / p.Life, 0f, 1f);
            float half = (SizeOverLife.X + (SizeOverLife.Y - SizeOverLife.X) * t) * 0.5f * view.PixelsPerUnit;
            var c = view.WorldToPixel(p.Position);
            float hx = half * aspect;
            var quad = new Quad(new Vector2(c.X - hx, c.Y - half), new Vector2(c.X + hx, c.Y - half),
                new Vector2(c.X + hx, c.Y + half), new Vector2(c.X - hx, c.Y + half));
            backend.DrawTexture(s.Texture, quad, uv, Color.Lerp(StartColor, EndColor, t));
        }
    }

    private ref Particle Add()
    {
        if (_count >= MaxParticles) return ref Unsafe.NullRef<Particle>();
        if (_count == _particles.Length) Array.Resize(ref _particles, Math.Min(MaxParticles, _particles.Length * 2));
        return ref _particles[_count++];
    }

    private void RecomputeBounds()
    {
        if (_count == 0) { _bounds = default; return; }
        var min = _particles[0].Position;
        var max = min;
        for (int i = 1; i < _count; i++)
        {
            min = Vector2.Min(min, _particles[i].Position);
            max = Vector2.Max(max, _particles[i].Position);
        }
        float pad = MathF.Max(SizeOverLife.X, SizeOverLife.Y);
        _bounds = new Rect(min.X - pad, min.Y - pad, max.X - min.X + pad * 2f, max.Y - min.Y + pad * 2f);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }
}
