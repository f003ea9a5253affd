using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests;

public sealed class LifecycleTests : HostFixture
{
    private sealed class Probe : Component
    {
        public readonly List<string> Calls = new();
        public Action? OnUpdate;
        protected internal override void Awake() => Calls.Add("Awake");
        protected internal override void OnEnable() => Calls.Add("OnEnable");
        protected internal override void Start() => Calls.Add("Start");
        protected internal override void FixedUpdate() => Calls.Add("FixedUpdate");
        protected internal override void Update() { Calls.Add("Update"); OnUpdate?.Invoke(); }
        protected internal override void LateUpdate() => Calls.Add("LateUpdate");
        protected internal override void OnDisable() => Calls.Add("OnDisable");
        protected internal override void OnDestroy() => Calls.Add("OnDestroy");
    }

    // Awake and OnEnable run at once on an active object; Start waits for the first frame and precedes every update.
    [Fact]
    public void FirstFrame_RunsHooksInOrder()
    {
        var probe = new SceneObject("a").AddComponent<Probe>();
        Assert.Equal(new[] { "Awake", "OnEnable" }, probe.Calls);
        Host.Step(0.02f);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate" }, probe.Calls);
    }

    // A component on an inactive parent wakes only when the whole chain becomes active.
    [Fact]
    public void InactiveParent_DefersAwakeUntilActivated()
    {
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);
        var probe = child.AddComponent<Probe>();
        Frame();
        Assert.Empty(probe.Calls);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        Assert.Equal(new[] { "Awake", "OnEnable" }, probe.Calls);
        parent.SetActive(false);
        Assert.Equal("OnDisable", probe.Calls[^1]);
        Assert.True(child.ActiveSelf);
    }

    // Destroy during an update is deferred: the frame finishes, then disable and destroy run once.
    [Fact]
    public void DestroyDuringUpdate_IsDeferredToEndOfFrame()
    {
        var obj = new SceneObject("a");
        var probe = obj.AddComponent<Probe>();
        Frame();
        probe.Calls.Clear();
        probe.OnUpdate = () => SceneObject.Destroy(obj);
        Frame();
        Assert.Equal(new[] { "Update", "LateUpdate", "OnDisable", "OnDestroy" }, probe.Calls.Where(c => c != "FixedUpdate"));
        Assert.True(obj.IsDestroyed);
        probe.Calls.Clear();
        Frame();
        Assert.Empty(probe.Calls);
    }

    // Disabling the component and enabling it again gives OnDisable/OnEnable but never a second Start.
    [Fact]
    public void ReEnable_DoesNotStartAgain()
    {
        var probe = new SceneObject("a").AddComponent<Probe>();
        Frame();
        probe.Enabled = false;
        probe.Enabled = true;
        Frame();
        Assert.Single(probe.Calls, c => c == "Start");
        Assert.Contains("OnDisable", probe.Calls);
    }

    // A disabled component still wakes with its object but gets no enable or updates.
    [Fact]
    public void DisabledComponent_WakesButDoesNotUpdate()
    {
        var obj = new SceneObject("a", false);
        var probe = obj.AddComponent<Probe>();
        probe.Enabled = false;
        obj.SetActive(true);
        Frame();
        Assert.Equal(new[] { "Awake" }, probe.Calls);
    }

    private sealed class Service : Singleton<Service> { }

    // The first copy of a service is the instance; a second copy removes its own object.
    [Fact]
    public void Singleton_SecondCopyDestroysItself()
    {
        var first = new SceneObject("one").AddComponent<Service>();
        var secondObj = new SceneObject("two");
        secondObj.AddComponent<Service>();
        Frame();
        Assert.Same(first, Service.Instance);
        Assert.True(secondObj.IsDestroyed);
    }

    // Objects of an additive scene are destroyed with it; objects kept across loads survive.
    [Fact]
    public void SceneUnload_DestroysItsObjectsButNotPersistentOnes()
    {
        Probe? inScene = null;
        SceneManager.Register("3_Battle", _ => inScene = new SceneObject("level").AddComponent<Probe>());
        var kept = new SceneObject("kept");
        kept.DontDestroyOnLoad();
        var load = SceneManager.LoadSceneAsync("3_Battle");
        Assert.False(load.IsDone);
        Frame(2);
        Assert.True(load.IsDone);
        Assert.Equal(2, SceneManager.SceneCount);
        Assert.Equal("3_Battle", SceneManager.GetSceneAt(1).Name);
        Assert.Contains("Awake", inScene!.Calls);

        SceneManager.UnloadSceneAsync("3_Battle");
        Frame(2);
        Assert.Equal(1, SceneManager.SceneCount);
        Assert.True(inScene.SceneObject.IsDestroyed);
        Assert.Equal("OnDestroy", inScene.Calls[^1]);
        Assert.False(kept.IsDestroyed);
    }
}
