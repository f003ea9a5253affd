using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

public sealed class EventDispatcherTests : FlowFixture
{
    private readonly List<string> _calls = new();

    private EventDispatcher Bus => EventDispatcher.instance!;

    private Action<object?> Listener(string name) => _ => _calls.Add(name);

    // Every post reaches Early, then Normal, then Late, whatever the registration order.
    [Fact]
    public void Post_ReachesBandsInOrder()
    {
        Bus.RegisterListener(EventID.OnLevelPass, Listener("late"), DispatcherType.Late);
        Bus.RegisterListener(EventID.OnLevelPass, Listener("normal"), DispatcherType.Normal);
        Bus.RegisterListener(EventID.OnLevelPass, Listener("early"), DispatcherType.Early);
        Bus.RegisterListener(EventID.OnFailLevel, Listener("other id"), DispatcherType.Early);

        Bus.PostEvent(EventID.OnLevelPass, null);

        Assert.Equal(["early", "normal", "late"], _calls);
    }

    // Registration appends: the same listener registered n times and removed m times is called max(n - m, 0) times.
    [Theory]
    [InlineData(2, 1, 1)]
    [InlineData(1, 1, 0)]
    [InlineData(2, 2, 0)]
    [InlineData(1, 2, 0)]
    [InlineData(0, 1, 0)]
    [InlineData(3, 1, 2)]
    public void RegisterAndRemove_CountOccurrences(int registrations, int removals, int expectedCalls)
    {
        var listener = Listener("x");
        for (int i = 0; i < registrations; i++) Bus.RegisterListener(EventID.OnCheckHint, listener, DispatcherType.Normal);
        for (int i = 0; i < removals; i++) Bus.RemoveListener(EventID.OnCheckHint, listener);

        Bus.PostEvent(EventID.OnCheckHint, null);

        Assert.Equal(expectedCalls, _calls.Count);
    }

    // Removal takes the last occurrence: A, B, A minus A leaves A, B.
    [Fact]
    public void Remove_TakesTheLastOccurrence()
    {
        var a = Listener("a");
        Bus.RegisterListener(EventID.OnCheckHint, a, DispatcherType.Normal);
        Bus.RegisterListener(EventID.OnCheckHint, Listener("b"), DispatcherType.Normal);
        Bus.RegisterListener(EventID.OnCheckHint, a, DispatcherType.Normal);

        Bus.RemoveListener(EventID.OnCheckHint, a);
        Bus.PostEvent(EventID.OnCheckHint, null);

        Assert.Equal(["a", "b"], _calls);
    }

    // A listener built anew for the same object and method is the same listener for removal.
    [Fact]
    public void Remove_MatchesByObjectAndMethod()
    {
        var target = new CountingListener();
        Bus.RegisterListener(EventID.OnTutorialDone, target.OnEvent, DispatcherType.Normal);

        Bus.RemoveListener(EventID.OnTutorialDone, target.OnEvent);
        Bus.PostEvent(EventID.OnTutorialDone, null);

        Assert.Equal(0, target.Calls);
    }

    // Removal clears the listener from every band at once.
    [Fact]
    public void Remove_ClearsAllBands()
    {
        var listener = Listener("x");
        Bus.RegisterListener(EventID.OnCheckHint, listener, DispatcherType.Early);
        Bus.RegisterListener(EventID.OnCheckHint, listener, DispatcherType.Normal);
        Bus.RegisterListener(EventID.OnCheckHint, listener, DispatcherType.Late);

        Bus.RemoveListener(EventID.OnCheckHint, listener);
        Bus.PostEvent(EventID.OnCheckHint, null);

        Assert.Empty(_calls);
    }

    // Removing the last listener keeps an empty entry; the next post of that id drops it and calls nobody.
    [Theory]
    [InlineData(DispatcherType.Early)]
    [InlineData(DispatcherType.Normal)]
    [InlineData(DispatcherType.Late)]
    public void LastListenerRemoved_EntryDroppedAtNextPost(DispatcherType band)
    {
        var listener = Listener("x");
        Bus.RegisterListener(EventID.OnHintStage, listener, band);
        Bus.RemoveListener(EventID.OnHintStage, listener);
        Assert.True(Bus.HasEntry(band, EventID.OnHintStage));

        Bus.PostEvent(EventID.OnHintStage, true);

        Assert.False(Bus.HasEntry(band, EventID.OnHintStage));
        Assert.Empty(_calls);
    }

    // A band value outside Early, Normal, Late registers nothing.
    [Fact]
    public void UnknownBand_RegistersNothing()
    {
        Bus.RegisterListener(EventID.OnCheckHint, Listener("x"), (DispatcherType)3);

        Bus.PostEvent(EventID.OnCheckHint, null);

        Assert.Empty(_calls);
        Assert.False(Bus.HasEntry((DispatcherType)3, EventID.OnCheckHint));
    }

    // A listener added during a band's delivery joins later bands of the same post, but not its own band.
    [Theory]
    [InlineData(DispatcherType.Early, DispatcherType.Late, true)]
    [InlineData(DispatcherType.Early, DispatcherType.Normal, true)]
    [InlineData(DispatcherType.Normal, DispatcherType.Late, true)]
    [InlineData(DispatcherType.Early, DispatcherType.Early, false)]
    [InlineData(DispatcherType.Late, DispatcherType.Late, false)]
    [InlineData(DispatcherType.Late, DispatcherType.Early, false)]
    public void AddedDuringDelivery_JoinsLaterBandsOnly(DispatcherType adderBand, DispatcherType addedBand, bool calledInSamePost)
    {
        bool added = false;
        Bus.RegisterListener(EventID.OnChangePose, _ =>
        {
            if (added) return;
            added = true;
            Bus.RegisterListener(EventID.OnChangePose, Listener("added"), addedBand);
        }, adderBand);

        Bus.PostEvent(EventID.OnChangePose, null);
        Assert.Equal(calledInSamePost, _calls.Contains("added"));

        _calls.Clear();
        Bus.PostEvent(EventID.OnChangePose, null);
        Assert.Equal(["added"], _calls);
    }

    // A listener removed during a band's delivery still runs in that band's delivery, but not in later bands.
    [Theory]
    [InlineData(DispatcherType.Early, DispatcherType.Early, true)]
    [InlineData(DispatcherType.Normal, DispatcherType.Normal, true)]
    [InlineData(DispatcherType.Early, DispatcherType.Normal, false)]
    [InlineData(DispatcherType.Early, DispatcherType.Late, false)]
    [InlineData(DispatcherType.Normal, DispatcherType.Late, false)]
    public void RemovedDuringDelivery_LeavesItsBandUntouched(DispatcherType removerBand, DispatcherType victimBand, bool calledInSamePost)
    {
        var victim = Listener("victim");
        Bus.RegisterListener(EventID.OnChangePose, _ => Bus.RemoveListener(EventID.OnChangePose, victim), removerBand);
        Bus.RegisterListener(EventID.OnChangePose, victim, victimBand);

        Bus.PostEvent(EventID.OnChangePose, null);
        Assert.Equal(calledInSamePost, _calls.Contains("victim"));

        _calls.Clear();
        Bus.PostEvent(EventID.OnChangePose, null);
        Assert.Empty(_calls);
    }

    // A post from inside a listener is delivered completely before the outer post goes on.
    [Fact]
    public void NestedPost_IsDeliveredCompletelyFirst()
    {
        Bus.RegisterListener(EventID.OnCheckGameComplete, _ =>
        {
            _calls.Add("outer early");
            Bus.PostEvent(EventID.OnLevelPass, null);
        }, DispatcherType.Early);
        Bus.RegisterListener(EventID.OnCheckGameComplete, Listener("outer late"), DispatcherType.Late);
        Bus.RegisterListener(EventID.OnLevelPass, Listener("inner normal"), DispatcherType.Normal);
        Bus.RegisterListener(EventID.OnLevelPass, Listener("inner late"), DispatcherType.Late);

        Bus.PostEvent(EventID.OnCheckGameComplete, null);

        Assert.Equal(["outer early", "inner normal", "inner late", "outer late"], _calls);
    }

    public static TheoryData<object?> Payloads() => new() { null, 5, true, "Character_3", new MessageGSReady() };

    // The payload reaches every band unchanged, null included.
    [Theory]
    [MemberData(nameof(Payloads))]
    public void Payload_ReachesListenersUnchanged(object? payload)
    {
        var seen = new List<object?>();
        Bus.RegisterListener(EventID.OnSelectLevel, seen.Add, DispatcherType.Early);
        Bus.RegisterListener(EventID.OnSelectLevel, seen.Add, DispatcherType.Normal);
        Bus.RegisterListener(EventID.OnSelectLevel, seen.Add, DispatcherType.Late);

        Bus.PostEvent(EventID.OnSelectLevel, payload);

        Assert.Equal([payload, payload, payload], seen);
    }

    // A throwing listener stops the post, in its band and the later ones, and the poster gets the exception.
    [Fact]
    public void ThrowingListener_StopsThePostAndReachesThePoster()
    {
        Bus.RegisterListener(EventID.OnFailLevel, Listener("before"), DispatcherType.Early);
        Bus.RegisterListener(EventID.OnFailLevel, _ => throw new InvalidOperationException("boom"), DispatcherType.Early);
        Bus.RegisterListener(EventID.OnFailLevel, Listener("same band after"), DispatcherType.Early);
        Bus.RegisterListener(EventID.OnFailLevel, Listener("later band"), DispatcherType.Normal);

        var error = Assert.Throws<InvalidOperationException>(() => Bus.PostEvent(EventID.OnFailLevel, null));

        Assert.Equal("boom", error.Message);
        Assert.Equal(["before"], _calls);
    }

    // Clearing empties all three bands.
    [Fact]
    public void ClearAllListener_EmptiesEveryBand()
    {
        Bus.RegisterListener(EventID.OnCheckHint, Listener("early"), DispatcherType.Early);
        Bus.RegisterListener(EventID.OnCheckHint, Listener("normal"), DispatcherType.Normal);
        Bus.RegisterListener(EventID.OnCheckHint, Listener("late"), DispatcherType.Late);

        Bus.ClearAllListener();
        Bus.PostEvent(EventID.OnCheckHint, null);

        Assert.Empty(_calls);
    }

    // The component shortcuts forward to the global bus; the short post carries a null payload.
    [Fact]
    public void ComponentShortcuts_ForwardToTheBus()
    {
        var component = new SceneObject("Poster").AddComponent<CountingComponent>();
        var seen = new List<object?>();
        component.RegisterListener(EventID.OnSoundChange, seen.Add);

        component.PostEvent(EventID.OnSoundChange, 1);
        component.PostEvent(EventID.OnSoundChange);

        Assert.Equal([1, null], seen);
        Assert.True(Bus.HasEntry(DispatcherType.Normal, EventID.OnSoundChange));
    }

    // The bus is made on first access as one object named after its type, in the base scene,
    // even while a content scene is active, and outlives that scene.
    [Fact]
    public void FirstAccess_MakesOneBusInTheBaseScene()
    {
        SceneManager.Register("3_Battle", _ => new SceneObject("Level"));
        SceneManager.LoadSceneAsync("3_Battle");
        Frame(2);
        var content = SceneManager.GetSceneByName("3_Battle")!;
        SceneManager.SetActiveScene(content);

        var bus = EventDispatcher.instance;

        Assert.NotNull(bus);
        Assert.Same(bus, EventDispatcher.instance);
        Assert.Equal(nameof(EventDispatcher), bus.SceneObject.Name);
        Assert.Same(Host.BaseScene, bus.SceneObject.Scene);
        Assert.Same(content, SceneManager.ActiveScene);

        SceneManager.UnloadSceneAsync("3_Battle");
        Frame(2);
        Assert.False(bus.IsDestroyed);
        Assert.Same(bus, EventDispatcher.instance);
    }

    // First access from inside a scene builder makes a bus that survives that scene and works.
    [Fact]
    public void FirstAccessInSceneBuilder_MakesABusThatOutlivesTheScene()
    {
        SceneManager.Register("2_Idle", _ => EventDispatcher.instance!.RegisterListener(EventID.OnGetRandomGift, Listener("gift"), DispatcherType.Normal));
        SceneManager.LoadSceneAsync("2_Idle");
        Frame(2);
        SceneManager.UnloadSceneAsync("2_Idle");
        Frame(2);

        var bus = EventDispatcher.instance!;
        bus.PostEvent(EventID.OnGetRandomGift, null);

        Assert.False(bus.IsDestroyed);
        Assert.True(bus.IsActiveAndEnabled);
        Assert.Equal(["gift"], _calls);
    }

    // A second bus added by other means destroys itself; the first stays and keeps its listeners.
    [Fact]
    public void SecondBus_DestroysItself()
    {
        var first = Bus;
        first.RegisterListener(EventID.OnCheckHint, Listener("x"), DispatcherType.Normal);

        var second = new SceneObject("Other").AddComponent<EventDispatcher>();
        Frame();

        Assert.True(second.IsDestroyed);
        Assert.Same(first, EventDispatcher.instance);
        first.PostEvent(EventID.OnCheckHint, null);
        Assert.Equal(["x"], _calls);
        Assert.DoesNotContain(Logged, l => l.Text == EventDispatcher.DestroyedWarning);
    }

    // Once the bus is destroyed, access warns and returns null, the shortcuts do nothing, and no new bus is made.
    [Fact]
    public void DestroyedBus_WarnsAndIsNotRemade()
    {
        var bus = Bus;
        var component = new SceneObject("Poster").AddComponent<CountingComponent>();
        Component.Destroy(bus.SceneObject);
        Frame();

        Assert.Null(EventDispatcher.instance);
        component.RegisterListener(EventID.OnCheckHint, Listener("x"));
        component.PostEvent(EventID.OnCheckHint);
        var late = new SceneObject("Late").AddComponent<EventDispatcher>();
        Frame();

        Assert.Equal(3, Logged.Count(l => l.Level == LogLevel.Warning && l.Text == "[Singleton] Singleton was already destroyed by quiting game. Returning null"));
        Assert.Empty(_calls);
        Assert.True(late.IsDestroyed);
        Assert.Null(EventDispatcher.instance);
        Assert.DoesNotContain(Host.BaseScene.GetRootObjects(new List<SceneObject>()), o => o.Name == nameof(EventDispatcher));
    }

    // A new host gets a new bus even though the previous run's bus was destroyed when it ended.
    [Fact]
    public void NewHost_GetsAFreshBus()
    {
        var old = Bus;

        using var next = new GameHost(new HostOptions { DataPath = Path.Combine(DataPath, "second") });
        var bus = EventDispatcher.instance;

        Assert.True(old.IsDestroyed);
        Assert.NotNull(bus);
        Assert.NotSame(old, bus);
    }

    // A bus first asked for while the previous run shuts down is not handed to the next run.
    [Fact]
    public void BusMadeDuringShutdown_IsNotReusedByTheNextRun()
    {
        new SceneObject("Remover").AddComponent<RemovingComponent>();

        using var next = new GameHost(new HostOptions { DataPath = Path.Combine(DataPath, "second") });
        var bus = EventDispatcher.instance;

        Assert.NotNull(bus);
        Assert.Same(next.BaseScene, bus.SceneObject.Scene);
        Assert.True(bus.IsActiveAndEnabled);
    }

    // Posting to listeners in every band and reading the state allocate nothing,
    // since timed states post every frame.
    [Fact]
    public void PostAndStateRead_AllocateNothing()
    {
        AddStateManager();
        GameStateManager.Play();
        var bus = Bus;
        int calls = 0;
        Action<object?> listener = _ => calls++;
        bus.RegisterListener(EventID.OnFSMStateUpdate, listener, DispatcherType.Early);
        bus.RegisterListener(EventID.OnFSMStateUpdate, listener, DispatcherType.Normal);
        bus.RegisterListener(EventID.OnFSMStateUpdate, listener, DispatcherType.Late);
        var message = new MessageFSMUpdate();
        bus.PostEvent(EventID.OnFSMStateUpdate, message);
        _ = GameStateManager.CurrentState;

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            bus.PostEvent(EventID.OnFSMStateUpdate, message);
            if (GameStateManager.CurrentState != GameState.Play) calls = -1;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(3003, calls);
    }

    private sealed class RemovingComponent : Component
    {
        protected override void OnDisable() => EventDispatcher.instance?.RemoveListener(EventID.OnCheckHint, OnEvent);

        private void OnEvent(object? param) { }
    }

    private sealed class CountingListener
    {
        public int Calls { get; private set; }

        public void OnEvent(object? param) => Calls++;
    }

    private sealed class CountingComponent : Component;
}
