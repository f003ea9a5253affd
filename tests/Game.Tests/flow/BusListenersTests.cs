/*
 * Checks that a BusListeners set tied to a component's enable and disable is on the bus once or
 * not at all, by logging what each pair of posts reaches.
 */
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

public sealed class BusListenersTests : FlowFixture
{
    private sealed class Listener : Component
    {
        public readonly List<string> Heard = new();
        private readonly BusListeners _bus;

        /// <summary>
        /// Two handlers share OnLevelPass, so a removal that took off just one per id would show up
        /// in Heard.
        /// </summary>
        public Listener() => _bus = new BusListeners()
            .On(EventID.OnLevelPass, _ => Heard.Add("pass"))
            .On(EventID.OnFailLevel, _ => Heard.Add("fail"), DispatcherType.Early)
            .On(EventID.OnLevelPass, _ => Heard.Add("pass again"));

        protected override void OnEnable() => _bus.Register();
        protected override void OnDisable() => _bus.Remove();
    }

    // Each enable adds the set once and each disable takes all of it off, over many cycles.
    [Fact]
    public void EnableDisableCycles_LeaveExactlyOneCopyWhileEnabled()
    {
        var listener = new SceneObject("listener").AddComponent<Listener>();
        for (int cycle = 0; cycle < 3; cycle++)
        {
            listener.Enabled = false;
            Post();
            listener.Enabled = true;
        }
        Post();
        // Heard holds the last Post alone, since the three in the loop ran while disabled; "fail"
        // comes last despite its Early band because its event is posted second.
        Assert.Equal(["pass", "pass again", "fail"], listener.Heard);

        listener.Enabled = false;
        Post();
        Assert.Equal(3, listener.Heard.Count);
    }

    private static void Post()
    {
        EventDispatcher.instance!.PostEvent(EventID.OnLevelPass);
        EventDispatcher.instance!.PostEvent(EventID.OnFailLevel);
    }
}
