using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests;

public sealed class ParticleEmitterTests
{
    private static ParticleEmitter Emitter(RenderFixture f)
    {
        var e = new SceneObject("fx").AddComponent<ParticleEmitter>();
        e.Lifetime = new Vector2(0.5f, 0.5f);
        return e;
    }

    // A burst lives for its lifetime, is drawn while alive, and is gone after.
    [Fact]
    public void Burst_LivesForItsLifetime()
    {
        using var f = new RenderFixture();
        var e = Emitter(f);
        e.Emit(12);
        f.Frame();
        Assert.Equal(12, e.ParticleCount);
        Assert.Equal(12, f.Backend.Draws.Count);
        f.Frame(30);
        Assert.Equal(0, e.ParticleCount);
        Assert.Empty(f.Backend.Draws);
    }

    // Bursts past the cap are dropped, not grown into.
    [Fact]
    public void Burst_StopsAtMaxParticles()
    {
        using var f = new RenderFixture();
        var e = Emitter(f);
        e.MaxParticles = 100;
        e.Emit(80);
        e.Emit(80);
        Assert.Equal(100, e.ParticleCount);
    }

    // Gravity pulls fired particles down over their life.
    [Fact]
    public void Burst_FallsUnderGravity()
    {
        using var f = new RenderFixture();
        var e = Emitter(f);
        e.Speed = Vector2.Zero;
        e.Gravity = new Vector2(0, -10f);
        e.Emit(1, new Vector2(0, 1));
        f.Frame(24);
        Assert.True(e.Bounds.Center.Y < 0.3f, $"centre {e.Bounds.Center.Y}");
    }

    // A fly-in lands every particle on the target, calls back for each and then once for the batch.
    [Theory]
    [InlineData(5, 0.5f)]
    [InlineData(1, 0.2f)]
    public void FlyIn_CompletesWhenTheLastLands(int count, float duration)
    {
        using var f = new RenderFixture();
        var e = Emitter(f);
        int each = 0, done = 0;
        e.EmitTowards(count, new Vector2(-1, -1), new Vector2(2, 3), duration, () => done++, () => each++);
        f.Frame((int)(duration * 60f * 0.5f));
        Assert.Equal(0, done);
        f.Frame((int)(duration * 60f) + 2);
        Assert.Equal(count, each);
        Assert.Equal(1, done);
        Assert.Equal(0, e.ParticleCount);
    }

    // A fly-in of nothing completes at once, so callers waiting on it never hang.
    [Fact]
    public void FlyIn_OfNothing_CompletesAtOnce()
    {
        using var f = new RenderFixture();
        var e = Emitter(f);
        int done = 0;
        e.EmitTowards(0, Vector2.Zero, Vector2.One, 1f, () => done++);
        Assert.Equal(1, done);
    }

    // With time scale 0, scaled particles freeze and unscaled ones keep moving.
    [Theory]
    [InlineData(false, 6)]
    [InlineData(true, 0)]
    public void TimeScaleZero_FreezesOnlyScaledParticles(bool unscaled, int alive)
    {
        using var f = new RenderFixture();
        var e = Emitter(f);
        e.UseUnscaledTime = unscaled;
        e.Emit(6);
        Time.TimeScale = 0f;
        f.Frame(40);
        Assert.Equal(alive, e.ParticleCount);
    }

    // A callback may start the next fly-in while the emitter is updating.
    [Fact]
    public void FlyIn_CallbackCanChainAnother()
    {
        using var f = new RenderFixture();
        var e = Emitter(f);
        int rounds = 0;
        void Next()
        {
            if (++rounds < 3) e.EmitTowards(2, Vector2.Zero, Vector2.One, 0.1f, Next);
        }
        e.EmitTowards(2, Vector2.Zero, Vector2.One, 0.1f, Next);
        f.Frame(30);
        Assert.Equal(3, rounds);
    }

    // Play fires the burst count; the stop is reported once, when the last particle dies, so pools can take the object back.
    [Fact]
    public void Play_ThenStoppedWhenTheLastDies()
    {
        using var f = new RenderFixture();
        var e = Emitter(f);
        e.BurstCount = 7;
        int stops = 0;
        e.Stopped += _ => stops++;
        e.Play();
        Assert.True(e.IsPlaying);
        Assert.Equal(7, e.ParticleCount);
        f.Frame(20);
        Assert.Equal(0, stops);
        f.Frame(20);
        Assert.False(e.IsPlaying);
        Assert.Equal(1, stops);
    }

    // A fly-in asked of a hidden emitter finishes at once (callers waiting on it go on); a burst there fires nothing.
    [Fact]
    public void HiddenEmitter_FinishesFlyInsAtOnce()
    {
        using var f = new RenderFixture();
        var e = Emitter(f);
        e.SceneObject.SetActive(false);
        int each = 0, done = 0;
        e.EmitTowards(4, Vector2.Zero, Vector2.One, 1f, () => done++, () => each++);
        e.Emit(10);
        Assert.Equal((4, 1, 0), (each, done, e.ParticleCount));
    }

    // The short fly-in form takes the particles' lifetime as its duration.
    [Fact]
    public void FlyIn_DefaultsToStartLifetime()
    {
        using var f = new RenderFixture();
        var e = Emitter(f);
        e.StartLifetime = 0.25f;
        int done = 0;
        e.EmitTowards(3, Vector2.Zero, Vector2.One, () => done++);
        f.Frame(10);
        Assert.Equal(0, done);
        f.Frame(8);
        Assert.Equal(1, done);
    }
}
