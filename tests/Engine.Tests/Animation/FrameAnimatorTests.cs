/*
 * Checks which sprite a FrameAnimator shows after a given stretch of simulated time. Each test
 * builds a scene object with the clips from Clips, starts one by name and, where time matters,
 * lets Host.Run advance it in steps of 0.05 s before comparing sprites by reference.
 */
using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests;

public sealed class FrameAnimatorTests : HostFixture
{
    private static FrameClipSet Clips()
    {
        // Each frame gets its own texture handle, starting at 1, and its own sprite.
        Sprite Frame(int i) => Sprite.Create(new TextureHandle(i + 1), new Rect(0, 0, 10, 10), new System.Numerics.Vector2(0.5f, 0f));
        var set = new FrameClipSet();
        // At 4 frames a second each frame lasts 0.25 s, so "walk" takes 1 s a round and "angry" is
        // over after 0.5 s.
        set.Add(new FrameClip("walk", new[] { Frame(0), Frame(1), Frame(2), Frame(3) }, 4f, true));
        set.Add(new FrameClip("angry", new[] { Frame(4), Frame(5) }, 4f, false));
        return set;
    }

    // A looping animation wraps to its first frame; a single pass holds its last frame and completes once.
    [Theory]
    [InlineData("walk", true, 1.1f, 0, false)]
    [InlineData("walk", true, 0.8f, 3, false)]
    [InlineData("angry", false, 0.3f, 1, false)]
    [InlineData("angry", false, 2.0f, 1, true)]
    public void Play_ShowsTheFrameOfTheElapsedTime(string name, bool loop, float seconds, int expectedFrame, bool complete)
    {
        var obj = new SceneObject("officer");
        var animator = obj.AddComponent<FrameAnimator>();
        animator.Clips = Clips();
        int completions = 0;
        animator.Completed += (_, _) => completions++;
        Assert.True(animator.Play(name, loop));
        // The times land at least one step past a frame change, so rounding in the summed steps
        // does not matter: 1.1 s is 4.4 frames, which wraps to frame 0, and 0.8 s is 3.2, frame 3.
        Host.Run(seconds, 0.05f);
        var renderer = obj.GetComponent<SpriteRenderer>()!;
        Assert.Same(animator.Clips.Find(name)!.Frames[expectedFrame], renderer.Sprite);
        Assert.Equal(complete, animator.IsComplete);
        Assert.Equal(complete ? 1 : 0, completions);
    }

    // An unknown animation name leaves the current one playing.
    [Fact]
    public void Play_UnknownName_KeepsCurrent()
    {
        var animator = new SceneObject("officer").AddComponent<FrameAnimator>();
        animator.Clips = Clips();
        animator.Play("walk", true);
        // The refusal shows in the return value, and the name must still be that of the earlier
        // call.
        Assert.False(animator.Play("dance", true));
        Assert.Equal("walk", animator.CurrentName);
    }

    // Time scale 0 freezes a scaled animation; an unscaled one keeps moving.
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void TimeScaleZero_FreezesOnlyScaledAnimation(bool unscaled, int expectedFrame)
    {
        var obj = new SceneObject("officer");
        var animator = obj.AddComponent<FrameAnimator>();
        animator.Clips = Clips();
        animator.UnscaledTime = unscaled;
        animator.Play("walk", true);
        Time.TimeScale = 0f;
        // 0.6 s is 2.4 frames, so the unscaled animation reaches frame 2 while the scaled one
        // stays on frame 0.
        Host.Run(0.6f, 0.05f);
        Assert.Same(animator.Clips.Find("walk")!.Frames[expectedFrame], obj.GetComponent<SpriteRenderer>()!.Sprite);
    }
}
