using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests;

/// A scene's build starts the fixed steps afresh: its physics steps fall on the same frames after the build
/// however many frames its load took.
public sealed class SceneStepAlignmentTests : HostFixture
{
    private sealed class StepCounter : Component
    {
        public readonly List<int> StepFrames = new();
        public int Built;

        protected internal override void FixedUpdate() => StepFrames.Add(Time.FrameCount - Built);
    }

    [Fact]
    public void FixedSteps_AfterABuild_DoNotDependOnTheFrameItCameOn()
    {
        var seen = new List<string>();
        for (int late = 0; late < 6; late++)
        {
            StepCounter? counter = null;
            string name = "Aligned" + late;
            SceneManager.Register(name, _ =>
            {
                counter = new SceneObject("Counter").AddComponent<StepCounter>();
                counter.Built = Time.FrameCount;
            });
            Frame(late);
            var op = SceneManager.LoadSceneAsync(name);
            while (!op.IsDone) Frame();
            Frame(12);
            seen.Add(string.Join(",", counter!.StepFrames.Take(8)));
            var unload = SceneManager.UnloadSceneAsync(name);
            while (!unload.IsDone) Frame();
        }
        Assert.All(seen, s => Assert.Equal(seen[0], s));
    }
}
