using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// The actor framework that no level uses: state machine, timed and victory states, delayed calls, animation reports.
public sealed class ActorFrameworkTests : IDisposable
{
    private readonly PoseLevelFixture _game = new();

    public void Dispose() => _game.Dispose();

    private sealed class RecordingState(List<string> log, string name) : FiniteState
    {
        public override void Enter(object? data) => log.Add(name + " enter " + data);
        public override void DoUpdate() => log.Add(name + " update");
        public override void Exit() => log.Add(name + " exit");
    }

    private static Character MakeCharacter()
    {
        var root = new SceneObject("Actor", false);
        var child = new SceneObject("Model", false);
        child.Transform.SetParent(root.Transform, false);
        child.AddComponent<ActorAnimator>();
        child.SetActive(true);
        var character = root.AddComponent<Character>();
        root.SetActive(true);
        return character;
    }

    // Changing state leaves the old one before entering the new one with its payload; a unit updates the current state each frame.
    [Fact]
    public void StateMachine_ExitsThenEnters_UnitUpdates()
    {
        var log = new List<string>();
        var unit = MakeCharacter();
        unit.fsm.Initialize(new RecordingState(log, "a"));
        unit.fsm.ChangeState(new RecordingState(log, "b"), 7);
        _game.Frame();
        Assert.Equal(["a enter ", "a exit", "b enter 7", "b update"], log);
        unit.fsm.Clear();
        Assert.Null(unit.fsm.CurrentState);
    }

    // A timed state reports progress while it runs and calls OnDone once; entering again restarts it.
    [Fact]
    public void TimerState_ReportsProgressAndEndsOnce()
    {
        var bus = new BusRecorder(EventID.OnFSMStateUpdate, EventID.OnFSMStateEnter);
        var unit = MakeCharacter();
        int done = 0;
        var timer = new TimerFiniteState { totalTime = 0.5f, OnDone = () => done++ };
        unit.fsm.Initialize(timer);
        _game.Run(1f);
        Assert.Equal(1, done);
        Assert.True(timer.isTimeOut);
        Assert.Equal(1f, timer.process);
        Assert.InRange(bus.Count(EventID.OnFSMStateUpdate), 29, 31);
        unit.fsm.ChangeState(timer, null);
        Assert.False(timer.isTimeOut);
        Assert.Equal(0f, timer.process);
    }

    // The victory state picks a type 0..11 and fires its trigger; leaving resets it.
    [Fact]
    public void VictoryState_FiresTriggerWithType()
    {
        var unit = MakeCharacter();
        var victory = new VictoryFiniteState { character = unit };
        unit.fsm.Initialize(victory);
        Assert.True(unit.anim!.IsTriggerSet(VictoryFiniteState.VictoryTrigger));
        Assert.InRange(unit.anim.GetFloat(VictoryFiniteState.VictoryTypeParam), 0f, 11f);
        victory.Exit();
        Assert.False(unit.anim.IsTriggerSet(VictoryFiniteState.VictoryTrigger));
    }

    // A new delayed call replaces the pending one, and disabling the character drops it.
    [Theory]
    [InlineData(0f, false, 1)]
    [InlineData(0.5f, false, 1)]
    [InlineData(0.5f, true, 0)]
    public void DelayCall_ReplacesAndStopsWithCharacter(float time, bool disable, int calls)
    {
        var unit = MakeCharacter();
        int first = 0, second = 0;
        unit.DelayCall(0.2f, () => first++);
        unit.DelayCall(time, () => second++);
        if (disable) unit.Enabled = false;
        _game.Run(1f);
        Assert.Equal(0, first);
        Assert.Equal(calls, second);
    }

    // A character without an animator cannot be created.
    [Fact]
    public void Character_WithoutAnimator_Fails()
    {
        var obj = new SceneObject("Lonely");
        var e = Assert.Throws<InvalidOperationException>(() => obj.AddComponent<Character>());
        Assert.Equal("Lonely => Animator is not exist!!!", e.Message);
    }

    // Damped floats follow their target; forced ones jump.
    [Fact]
    public void AnimationFloat_DampedOrForced()
    {
        var unit = MakeCharacter();
        unit.SetAnimationFloat("Speed", 1f);
        _game.Frame();
        Assert.InRange(unit.anim!.GetFloat("Speed"), 0.05f, 0.5f);
        _game.Run(2f);
        Assert.Equal(1f, unit.anim.GetFloat("Speed"), 3);
        unit.SetAnimationFloat("Speed", 0f, true);
        Assert.Equal(0f, unit.anim.GetFloat("Speed"));
    }

    // The animation state reports enter, one trigger at its point, and exit.
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 0)]
    public void AnimationStateMachine_ReportsEnterTriggerExit(float triggerAt, int triggersOnEnter)
    {
        var bus = new BusRecorder(EventID.OnAnimatorTrigger);
        var animator = MakeCharacter().anim!;
        var state = new AnimationStateMachine { animID = AnimationID.Sad, triggerAt = triggerAt };
        state.OnStateEnter(animator);
        Assert.Equal(1 + triggersOnEnter, bus.Count(EventID.OnAnimatorTrigger));
        state.OnStateUpdate(animator, 0.6f);
        state.OnStateUpdate(animator, 0.9f);
        state.OnStateExit(animator);
        var states = bus.Payloads(EventID.OnAnimatorTrigger).ConvertAll(p => ((MessageAnimator)p!).state);
        Assert.Equal([AnimationState.Enter, AnimationState.Trigger, AnimationState.Exit], states);
        Assert.Same(animator.SceneObject, ((MessageAnimator)bus.Payloads(EventID.OnAnimatorTrigger)[0]!).source);
    }

    // Init announces the character on the bus.
    [Fact]
    public void Init_PostsOnInit()
    {
        var bus = new BusRecorder(EventID.OnInit);
        var unit = MakeCharacter();
        unit.Init();
        Assert.Same(unit, bus.Payloads(EventID.OnInit)[0]);
    }
}
