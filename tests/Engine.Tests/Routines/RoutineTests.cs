using System.Collections;
using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests;

public sealed class RoutineTests : HostFixture
{
    private sealed class Owner : Component
    {
        public readonly List<string> Log = new();

        public IEnumerator Waits(bool realTime)
        {
            Log.Add("begin");
            yield return realTime ? new WaitForSecondsRealtime(0.5f) : new WaitForSeconds(0.5f);
            Log.Add("after");
        }

        public IEnumerator Outer()
        {
            Log.Add("outer");
            yield return Inner();
            Log.Add("outer done");
        }

        private IEnumerator Inner()
        {
            yield return null;
            Log.Add("inner");
        }
    }

    // With the time scale at 0, a scaled wait never ends and a real-time wait does.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TimeScaleZero_StopsOnlyScaledWaits(bool realTime, bool finishes)
    {
        var owner = new SceneObject("o").AddComponent<Owner>();
        Time.TimeScale = 0f;
        owner.StartCoroutine(owner.Waits(realTime));
        Host.Run(1f);
        Assert.Equal(finishes, owner.Log.Contains("after"));
    }

    // A routine runs at once to its first yield, a nested routine completes before its caller goes on.
    [Fact]
    public void NestedRoutine_RunsInline()
    {
        var owner = new SceneObject("o").AddComponent<Owner>();
        owner.StartCoroutine(owner.Outer());
        Assert.Equal(new[] { "outer" }, owner.Log);
        Frame();
        Assert.Equal(new[] { "outer", "inner", "outer done" }, owner.Log);
    }

    // Disabling the owner stops its routines for good.
    [Fact]
    public void DisablingOwner_StopsRoutines()
    {
        var owner = new SceneObject("o").AddComponent<Owner>();
        var handle = owner.StartCoroutine(owner.Waits(false));
        owner.SceneObject.SetActive(false);
        owner.SceneObject.SetActive(true);
        Host.Run(1f);
        Assert.True(handle.IsDone);
        Assert.DoesNotContain("after", owner.Log);
    }

    // A wait of 0.5 s ends on the frame where 0.5 s of game time have passed, not before.
    [Fact]
    public void WaitForSeconds_EndsOnTime()
    {
        var owner = new SceneObject("o").AddComponent<Owner>();
        owner.StartCoroutine(owner.Waits(false));
        Host.Run(0.45f);
        Assert.DoesNotContain("after", owner.Log);
        Host.Run(0.1f);
        Assert.Contains("after", owner.Log);
    }
}
