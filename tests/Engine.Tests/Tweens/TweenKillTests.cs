using System.Numerics;

namespace PosePatrol.Engine.Tests.Tweening;

public class TweenKillTests : TweenTestBase
{
    // Kill by key: an id matches by value (a new string with the same text), a target by reference,
    // a scene object matches tweens of its transform; without complete the value stays where it was.
    [Theory]
    [InlineData("id", true, false)]
    [InlineData("id", true, true)]
    [InlineData("other", false, false)]
    [InlineData("transform", true, false)]
    [InlineData("object", true, true)]
    public void Kill_ByIdOrTarget(string key, bool matches, bool complete)
    {
        var obj = new SceneObject("mover");
        var tween = obj.Transform.LocalMoveXTo(10f, 1f).SetEase(Ease.Linear).SetId("id");
        Advance(0.5f);
        object k = key switch { "transform" => obj.Transform, "object" => obj, _ => new string(key.ToCharArray()) };

        int killed = Tweens.Kill(k, complete);

        Assert.Equal(matches ? 1 : 0, killed);
        Assert.Equal(!matches, tween.IsActive);
        float expected = matches && complete ? 10f : 5f;
        Assert.Equal(expected, obj.Transform.LocalPosition.X, 3);
        Advance(0.2f);
        Assert.Equal(matches ? expected : 7f, obj.Transform.LocalPosition.X, 3);
    }

    // Killing by id leaves the tweens of the same target with another id running, and the reverse.
    [Fact]
    public void Kill_ByIdSparesOtherIdsOfTheTarget()
    {
        var obj = new SceneObject("mover");
        var a = obj.Transform.LocalMoveXTo(1f, 1f).SetId("a");
        var b = obj.Transform.ScaleTo(2f, 1f).SetId("b");
        Assert.Equal(1, Tweens.Kill("a"));
        Assert.False(a.IsActive);
        Assert.True(b.IsActive);
        Assert.True(Tweens.IsTweening(obj.Transform));
        Assert.False(Tweens.IsTweening("a"));
    }

    // Complete jumps to the end, runs OnComplete then OnKill, and returns the count.
    [Fact]
    public void Complete_ByIdRunsCallbacks()
    {
        var log = new List<string>();
        float value = 0;
        Tween.Float(0, 10, 1f, v => value = v).SetId(42).OnComplete(() => log.Add("complete")).OnKill(() => log.Add("kill"));
        Tween.Float(0, 10, 1f, _ => { }).SetId(42);
        Assert.Equal(2, Tweens.Complete(42));
        Assert.Equal(10f, value);
        Assert.Equal(new[] { "complete", "kill" }, log);
        Assert.Equal(0, Tweens.TotalPlaying);
    }

    // Destroying the target's object kills its tweens (OnKill, no OnComplete); the value stops.
    [Theory]
    [InlineData("transform")]
    [InlineData("component")]
    [InlineData("child")]
    [InlineData("camera")]
    public void Destroy_KillsTweensOfTheObject(string kind)
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);
        var holder = parent.AddComponent<ColorHolder>();
        var tween = kind switch
        {
            "component" => holder.ColorTo(Color.Red, 1f),
            "child" => child.Transform.ScaleTo(3f, 1f),
            "camera" => parent.AddComponent<Camera>().OrthoSizeTo(2f, 1f),
            _ => parent.Transform.MoveTo(new Vector3(5, 0, 0), 1f),
        };
        var log = new List<string>();
        tween.OnComplete(() => log.Add("complete")).OnKill(() => log.Add("kill"));
        Advance(0.2f);

        SceneObject.Destroy(parent);
        Host.Step(0.1f);

        Assert.False(tween.IsActive);
        Assert.Equal(new[] { "kill" }, log);
        Assert.Equal(0, Host.Tweens.ActiveCount);
    }

    // Destroying a component kills the tweens that target it, not those of its object's transform.
    [Fact]
    public void DestroyComponent_KillsOnlyItsTweens()
    {
        var obj = new SceneObject("o");
        var holder = obj.AddComponent<ColorHolder>();
        var fade = holder.FadeTo(0f, 1f);
        var move = obj.Transform.MoveXTo(1f, 1f);
        Component.Destroy(holder);
        Host.Step(0.1f);
        Assert.False(fade.IsActive);
        Assert.True(move.IsActive);
    }

    // KillAll with complete brings every tween to its end value.
    [Fact]
    public void KillAll_WithComplete()
    {
        float a = 0, b = 0;
        Tween.Float(0, 1, 1f, v => a = v);
        Tween.Float(0, 2, 1f, v => b = v).SetDelay(3f);
        Assert.Equal(2, Tweens.KillAll(true));
        Assert.Equal((1f, 2f), (a, b));
        Assert.Equal(0, Host.Tweens.ActiveCount);
    }

    // A killed delayed call never fires.
    [Fact]
    public void Kill_CancelsDelayedCall()
    {
        bool fired = false;
        var owner = new object();
        Tween.DelayedCall(0.5f, () => fired = true).SetId(owner);
        Advance(0.2f);
        Tweens.Kill(owner);
        Advance(1f);
        Assert.False(fired);
    }

    private sealed class ColorHolder : Component, IColorTarget
    {
        public Color Color { get; set; } = Color.White;
    }
}
