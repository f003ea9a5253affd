namespace PosePatrol.Engine.Tests.Tweening;

/// A host with frames of an exact length, so tween times add up without rounding doubt.
public abstract class TweenTestBase : HostFixture
{
    /// Steps frames of 0.1 s until <paramref name="seconds"/> have passed.
    protected void Advance(float seconds, float frame = 0.1f)
    {
        int frames = (int)MathF.Round(seconds / frame);
        for (int i = 0; i < frames; i++) Host.Step(frame);
    }
}
