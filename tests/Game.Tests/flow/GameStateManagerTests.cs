using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

public sealed class GameStateManagerTests : FlowFixture
{
    public static TheoryData<GameState> RequestableStates()
    {
        var data = new TheoryData<GameState>();
        foreach (var state in Enum.GetValues<GameState>())
            if (state is not (GameState.None or GameState.DailyReward)) data.Add(state);
        return data;
    }

    // Every request reaches its own state (the lucky wheel request reaches LuckySpin) and announces it once.
    [Theory]
    [MemberData(nameof(RequestableStates))]
    public void Request_SwitchesToItsState(GameState state)
    {
        AddStateManager();
        using var recorder = new StateRecorder();

        Request(state);

        Assert.Equal(state, GameStateManager.CurrentState);
        Assert.Equal([(state, GameState.None, (object?)null, state)], recorder.Heard);
    }

    // The previous state reaches subscribers as last: Play from Pause reports Pause, Play from Ready reports Ready.
    [Theory]
    [InlineData(GameState.Pause)]
    [InlineData(GameState.Ready)]
    [InlineData(GameState.Complete)]
    public void Play_ReportsThePreviousStateAsLast(GameState from)
    {
        AddStateManager();
        Request(from);
        using var recorder = new StateRecorder();

        GameStateManager.Play();

        Assert.Equal(GameState.Play, recorder.Heard.Single().Current);
        Assert.Equal(from, recorder.Heard.Single().Last);
        Assert.Equal(from, GameStateManager.LastState);
    }

    // Asking for the current state raises nothing, yet overwrites LastState and the payload.
    [Theory]
    [InlineData(GameState.Idle)]
    [InlineData(GameState.Play)]
    [InlineData(GameState.LuckySpin)]
    public void RequestOfCurrentState_RaisesNothingButRecords(GameState state)
    {
        AddStateManager();
        GameStateManager.LoadMain();
        Request(state);
        Assert.Equal(GameState.LoadMain, GameStateManager.LastState);
        using var recorder = new StateRecorder();
        var payload = new object();

        Request(state, payload);

        Assert.Empty(recorder.Heard);
        Assert.Equal(state, GameStateManager.CurrentState);
        Assert.Equal(state, GameStateManager.LastState);
        Assert.Same(payload, GameStateManager.stateChangedData);
    }

    // Forced Idle passes through None with the old payload, then reaches Idle with the new one, even from Idle.
    [Theory]
    [InlineData(GameState.Idle)]
    [InlineData(GameState.Complete)]
    public void ForcedIdle_PassesThroughNone(GameState from)
    {
        AddStateManager();
        var oldPayload = new object();
        var newPayload = new object();
        Request(from, oldPayload);
        using var recorder = new StateRecorder();

        GameStateManager.Idle(newPayload, true);

        Assert.Equal(
            [(GameState.None, from, oldPayload, GameState.None), (GameState.Idle, GameState.None, newPayload, GameState.Idle)],
            recorder.Heard);
    }

    // Unforced Idle while Idle is an ordinary no-change request.
    [Fact]
    public void UnforcedIdleWhileIdle_RaisesNothing()
    {
        AddStateManager();
        GameStateManager.Idle();
        using var recorder = new StateRecorder();

        GameStateManager.Idle(null, false);

        Assert.Empty(recorder.Heard);
        Assert.Equal(GameState.Idle, GameStateManager.LastState);
    }

    // Without a manager (not made yet, or destroyed) requests are ignored and the state reads None.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RequestWithoutManager_IsIgnored(bool madeThenDestroyed)
    {
        if (madeThenDestroyed)
        {
            var manager = AddStateManager();
            GameStateManager.Idle();
            Component.Destroy(manager.SceneObject);
            Frame();
        }
        using var recorder = new StateRecorder();

        GameStateManager.Play();

        Assert.Empty(recorder.Heard);
        Assert.Equal(GameState.None, GameStateManager.CurrentState);
        Assert.Equal(GameState.None, GameStateManager.LastState);
        Assert.Null(GameStateManager.Instance);
    }

    // A second state manager destroys itself; the first stays the instance.
    [Fact]
    public void SecondManager_DestroysItself()
    {
        var first = AddStateManager();
        var second = AddStateManager();
        Frame();

        Assert.Same(first, GameStateManager.Instance);
        Assert.True(second.IsDestroyed);
    }

    // Subscribers are called in subscription order; a nested switch is delivered to all of them
    // before the rest of the outer one, which still carries its own arguments.
    [Fact]
    public void NestedSwitch_IsDeliveredCompletelyFirst()
    {
        AddStateManager();
        GameStateManager.Init();
        var order = new List<string>();
        using var first = new StateRecorder();
        using var nester = new StateRecorder();
        using var last = new StateRecorder();
        first.Then = (c, _, _) => order.Add("first " + c);
        nester.Then = (c, _, _) =>
        {
            order.Add("nester " + c);
            if (c == GameState.Ready) GameStateManager.Play("nested");
        };
        last.Then = (c, _, _) => order.Add("last " + c);

        GameStateManager.Ready("outer");

        Assert.Equal(["first Ready", "nester Ready", "first Play", "nester Play", "last Play", "last Ready"], order);
        Assert.Equal(
            [(GameState.Play, GameState.Ready, "nested", GameState.Play), (GameState.Ready, GameState.Init, "outer", GameState.Play)],
            last.Heard);
        Assert.Equal("nested", GameStateManager.stateChangedData);
    }

    // A throwing subscriber stops the notification, the requester gets the exception, the switch stands.
    [Fact]
    public void ThrowingSubscriber_StopsNotificationAndReachesRequester()
    {
        AddStateManager();
        using var before = new StateRecorder();
        using var thrower = new StateRecorder { Then = (_, _, _) => throw new InvalidOperationException("boom") };
        using var after = new StateRecorder();

        var error = Assert.Throws<InvalidOperationException>(() => GameStateManager.Idle());

        Assert.Equal("boom", error.Message);
        Assert.Single(before.Heard);
        Assert.Empty(after.Heard);
        Assert.Equal(GameState.Idle, GameStateManager.CurrentState);
    }

    // Removing a subscription stops its calls; removing the same pair built anew works too.
    [Fact]
    public void Unsubscribe_RemovesThePair()
    {
        AddStateManager();
        var recorder = new StateRecorder();
        GameStateManager.Idle();
        recorder.Dispose();

        GameStateManager.LoadGame();

        Assert.Single(recorder.Heard);
    }

    // isBusy follows the app-pause notification: set on pause, cleared on resume.
    [Fact]
    public void AppPause_SetsAndClearsIsBusy()
    {
        AddStateManager();
        Frame();

        Host.SetPaused(true);
        Assert.True(GameStateManager.isBusy);
        Host.SetPaused(false);
        Assert.False(GameStateManager.isBusy);
    }

    // Adding and removing from many threads at once loses no subscription and leaves none behind.
    [Fact]
    public void SubscriptionsFromManyThreads_AreNotLost()
    {
        AddStateManager();
        const int threads = 8, perThread = 200;
        int calls = 0;
        var handlers = new StateDelegate[threads * perThread];
        for (int i = 0; i < handlers.Length; i++) handlers[i] = (_, _, _) => Interlocked.Increment(ref calls);

        Parallel.For(0, threads, t => { for (int i = 0; i < perThread; i++) GameStateManager.OnStateChanged += handlers[t * perThread + i]; });
        GameStateManager.Idle();
        Assert.Equal(handlers.Length, calls);

        Parallel.For(0, threads, t => { for (int i = 0; i < perThread; i++) GameStateManager.OnStateChanged -= handlers[t * perThread + i]; });
        GameStateManager.LoadGame();
        Assert.Equal(handlers.Length, calls);
    }

    // A new host starts clean: subscribers, payload and busy flag of an earlier run are gone.
    [Fact]
    public void NewHost_ForgetsTheEarlierRun()
    {
        AddStateManager();
        using var stale = new StateRecorder();
        GameStateManager.Idle("old");
        GameStateManager.isBusy = true;

        using var next = new GameHost(new HostOptions { DataPath = Path.Combine(DataPath, "second") });
        AddStateManager();
        Assert.Null(GameStateManager.stateChangedData);
        Assert.False(GameStateManager.isBusy);
        GameStateManager.Idle();

        Assert.Single(stale.Heard);
    }
}
