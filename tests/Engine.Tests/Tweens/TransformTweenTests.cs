using System.Numerics;

namespace PosePatrol.Engine.Tests.Tweening;

public class TransformTweenTests : TweenTestBase
{
    // Single-axis moves change only their axis, so an x and a y move run side by side.
    [Fact]
    public void AxisMoves_Compose()
    {
        var t = new SceneObject("o").Transform;
        t.LocalPosition = new Vector3(1, 2, 3);
        t.LocalMoveXTo(5f, 1f);
        t.MoveYTo(-2f, 1f);
        Advance(1f);
        Assert.Equal(new Vector3(5, -2, 3), t.LocalPosition);
    }

    // World moves land on the world position under a scaled, moved parent.
    [Fact]
    public void MoveTo_UsesWorldSpace()
    {
        var parent = new SceneObject("p").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalScale = new Vector3(2, 2, 1);
        var child = new SceneObject("c").Transform;
        child.SetParent(parent, false);
        child.MoveTo(new Vector3(4, 4, 0), 0.5f);
        Advance(0.5f);
        Assert.Equal(4f, child.Position.X, 4);
        Assert.Equal(4f, child.Position.Y, 4);
        Assert.Equal(-3f, child.LocalPosition.X, 4);
    }

    // RotateTo takes the short way; LocalRotateBy turns the full amount.
    [Theory]
    [InlineData(350f, 10f, 0.5f, 0f)]
    [InlineData(10f, 350f, 0.5f, 0f)]
    [InlineData(0f, 90f, 0.5f, 45f)]
    public void LocalRotateTo_ShortWay(float from, float to, float seconds, float expected)
    {
        var t = new SceneObject("o").Transform;
        t.LocalEulerAngles = new Vector3(0, 0, from);
        t.LocalRotateTo(new Vector3(0, 0, to), 1f).SetEase(Ease.Linear);
        Advance(seconds);
        Assert.Equal(expected, Transform.NormalizeAngle(t.LocalEulerAngles.Z), 3);
    }

    // LocalRotateBy passes through every turn: halfway through -720° it has turned -360°.
    [Fact]
    public void LocalRotateBy_TurnsBeyond360()
    {
        var t = new SceneObject("o").Transform;
        t.LocalRotateBy(new Vector3(0, 0, -720f), 1f).SetEase(Ease.Linear);
        Advance(0.5f);
        Assert.Equal(-360f, t.LocalEulerAngles.Z, 3);
    }

    // Shakes and punches move the transform and put it back exactly at the end.
    [Theory]
    [InlineData("shakePos")]
    [InlineData("shakeRot")]
    [InlineData("shakeScale")]
    [InlineData("punchPos")]
    [InlineData("punchScale")]
    public void ShakeAndPunch_ReturnToStart(string kind)
    {
        var t = new SceneObject("o").Transform;
        t.LocalPosition = new Vector3(1, 1, 0);
        var tween = kind switch
        {
            "shakePos" => t.ShakePosition(1f, 0.5f),
            "shakeRot" => t.ShakeRotation(1f, 20f),
            "shakeScale" => t.ShakeScale(1f, 0.3f),
            "punchPos" => t.PunchPosition(new Vector3(1, 0, 0), 1f),
            _ => t.PunchScale(new Vector3(0.5f, 0.5f, 0), 1f),
        };
        var moved = false;
        tween.OnUpdate(() => moved |= t.LocalPosition != new Vector3(1, 1, 0) || t.LocalScale != Vector3.One || t.LocalEulerAngles != Vector3.Zero);
        Advance(1f, 0.05f);
        Assert.True(moved);
        Assert.Equal(new Vector3(1, 1, 0), t.LocalPosition);
        Assert.Equal(Vector3.One, t.LocalScale);
        Assert.Equal(Vector3.Zero, t.LocalEulerAngles);
    }

    // Shakes draw from the seeded source: the same seed gives the same path.
    [Fact]
    public void Shake_IsDeterministic()
    {
        var paths = new List<Vector3>[2];
        for (int run = 0; run < 2; run++)
        {
            GameRandom.Reset(99);
            var t = new SceneObject("o").Transform;
            var path = paths[run] = new List<Vector3>();
            t.ShakePosition(0.5f, 1f).OnUpdate(() => path.Add(t.LocalPosition));
            Advance(0.5f, 0.05f);
        }
        Assert.Equal(paths[0], paths[1]);
    }

    // A fade of a colour target touches only alpha; an alpha target fade wins for types with both.
    [Fact]
    public void Fades()
    {
        var both = new Both();
        both.FadeTo(0f, 1f).SetEase(Ease.Linear);
        ((IColorTarget)both).FadeTo(0.5f, 1f).SetEase(Ease.Linear);
        Advance(1f);
        Assert.Equal(0f, both.Alpha, 4);
        Assert.Equal(new Color(1, 0, 0, 0.5f), both.Color);
    }

    private sealed class Both : IColorTarget, IAlphaTarget
    {
        public Color Color { get; set; } = Color.Red;
        public float Alpha { get; set; } = 1f;
    }
}
