using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests.Ui;

public sealed class UIAnimationTweenTests : UiFixture
{
    private Text Label()
    {
        var obj = new SceneObject("Label");
        obj.Transform.SetParent(Canvas.Transform, false);
        return obj.AddComponent<Text>();
    }

    // A counting number lasts end × scale seconds within [0.25, 1.5].
    [Theory]
    [InlineData(10, 0.01f, 0.25f)]
    [InlineData(50, 0.01f, 0.5f)]
    [InlineData(500, 0.01f, 1.5f)]
    [InlineData(0, 0.01f, 0.25f)]
    public void DoNumber_Duration(int end, float scale, float seconds)
    {
        var text = Label();
        float doneAt = -1f;
        UIAnimation.DoNumber(text, 0, end, "{0}", scale, "", "", () => doneAt = (float)Time.UnscaledTimeSinceStart);
        Run(2f);
        Assert.InRange(doneAt, seconds, seconds + 2 * FrameSeconds);
        Assert.Equal(end.ToString(), text.Value);
    }

    // The counting text starts as the plain start value and then changes only when the whole number changes, each value once.
    [Fact]
    public void DoNumber_ShowsEachWholeNumberOnce()
    {
        var text = Label();
        var shown = new List<string>();
        UIAnimation.DoNumber(text, 0, 10, "x{0}", 0.1f, "", "", null);
        for (int i = 0; i < 80; i++)
        {
            Frame();
            if (shown.Count == 0 || shown[^1] != text.Value) shown.Add(text.Value);
        }
        var expected = new List<string> { "0" };
        for (int i = 1; i <= 10; i++) expected.Add("x" + i);
        Assert.Equal(expected, shown);
    }

    // The counter's loop sound plays on each change and its stop sound once, through the game's sound player.
    [Fact]
    public void DoNumber_PlaysSoundsThroughSoundPlayer()
    {
        var played = new List<string>();
        UISound.Play = played.Add;
        UIAnimation.DoNumber(Label(), 0, 5, "{0}", null);
        Run(1f);
        Assert.Equal(5, played.Count(n => n == "sfx_score_loop"));
        Assert.Equal("sfx_score_stop", played[^1]);
    }

    // A scale pop without return ignores its delay and never comes back to 1; with return it waits, pops and returns.
    [Theory]
    [InlineData(false, 0.2f, 1.5f, 1.5f)]
    [InlineData(true, 0.2f, 1f, 1f)]
    public void DoScale_DelayAndReturn(bool autoRevese, float delay, float atDelay, float atEnd)
    {
        var t = Label().Transform;
        UIAnimation.DoScale(t, 1.5f, 0.25f, delay, autoRevese);
        Run(delay);
        Assert.Equal(atDelay, t.LocalScale.X, 0.02f);
        Run(1f);
        Assert.Equal(atEnd, t.LocalScale.X, 0.001f);
    }

    // The helpers log their error and do nothing for a missing target.
    [Fact]
    public void Helpers_MissingTarget_LogError()
    {
        UIAnimation.DoScale(null, 1f, 1f, 0f, false);
        UIAnimation.DoRotateZ(null, 10f, 1f, 0f, null);
        UIAnimation.DoAlpha(null, 0f, 1f, 1f, 0f, false, null);
        Assert.True(Logs("[UIAnimation] DoScale: "));
        Assert.True(Logs("[UIAnimation] DoRotateZ: "));
    }

    // The alpha helper starts at "from", reaches "to", and with return ends back at "from".
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0.2f)]
    public void DoAlpha_Ends(bool autoRevese, float end)
    {
        var obj = new SceneObject("Img");
        obj.Transform.SetParent(Canvas.Transform, false);
        var img = obj.AddComponent<Image>();
        bool done = false;
        UIAnimation.DoAlpha(img, 0.2f, 1f, 0.5f, 0f, autoRevese, () => done = true);
        Run(1f);
        Assert.True(done);
        Assert.Equal(end, img.Alpha, 0.001f);
    }

    // A Z move with return goes to "to" and back to "from" and then calls back.
    [Fact]
    public void DoMoveZ_ReturnsAndCallsBack()
    {
        var t = Label().Transform;
        bool done = false;
        UIAnimation.DoMoveZ(t, -150f, 0f, 0.25f, 0f, true, () => done = true);
        Run(0.5f);
        Assert.True(done);
        Assert.Equal(-150f, t.LocalPosition.Z, 0.01f);
    }
}
