using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

public sealed class GameCoreManagerTests : FlowFixture
{
    // Ready is followed at once by Play with the same payload; a later subscriber hears Play first,
    // then Ready, while the state already reads Play.
    [Fact]
    public void Ready_MovesOnToPlayAtOnce()
    {
        AddStateManager();
        GameStateManager.Init();
        AddCoreManager();
        using var later = new StateRecorder();
        var message = new MessageGSReady();
        int frame = Time.FrameCount;

        GameStateManager.Ready(message);

        Assert.Equal(frame, Time.FrameCount);
        Assert.Equal(GameState.Play, GameStateManager.CurrentState);
        Assert.Equal(GameState.Ready, GameStateManager.LastState);
        Assert.Equal(2, later.Heard.Count);
        Assert.Equal((GameState.Play, GameState.Ready, message, GameState.Play), (later.Heard[0].Current, later.Heard[0].Last, later.Heard[0].Data, later.Heard[0].CurrentAtCall));
        Assert.Equal((GameState.Ready, GameState.Init, message, GameState.Play), (later.Heard[1].Current, later.Heard[1].Last, later.Heard[1].Data, later.Heard[1].CurrentAtCall));
        Assert.Same(message, later.Heard[0].Data);
        Assert.Same(message, later.Heard[1].Data);
    }

    // Pause stops time and Play from Pause resumes (not starts) play at the time scale from before the pause.
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void PauseThenPlay_RestoresTheTimeScale(float scale)
    {
        AddStateManager();
        GameStateManager.Play();
        var core = AddCoreManager();
        Time.TimeScale = scale;

        GameStateManager.Pause();
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(scale, core.timeScaleAtPause);
        GameStateManager.Play();

        Assert.Equal(scale, Time.TimeScale, 1e-6f);
        Assert.Contains(Logged, l => l.Text == "Game Core goto ResumeGame");
        Assert.DoesNotContain(Logged, l => l.Text == "Game Core goto PlayGame");
    }

    // Idle puts the time scale back to 1, also straight from a pause.
    [Fact]
    public void Idle_ResetsTheTimeScale()
    {
        AddStateManager();
        GameStateManager.Play();
        AddCoreManager();
        GameStateManager.Pause();

        GameStateManager.Idle();

        Assert.Equal(1f, Time.TimeScale);
    }

    // A touch-panel press starts play only while Ready; in any other state it changes nothing.
    [Theory]
    [InlineData(GameState.Ready, GameState.Play)]
    [InlineData(GameState.Idle, GameState.Idle)]
    [InlineData(GameState.Init, GameState.Init)]
    [InlineData(GameState.Play, GameState.Play)]
    [InlineData(GameState.Pause, GameState.Pause)]
    [InlineData(GameState.GameOver, GameState.GameOver)]
    [InlineData(GameState.Complete, GameState.Complete)]
    [InlineData(GameState.RebornContinue, GameState.RebornContinue)]
    public void TouchPanelPress_PlaysOnlyFromReady(GameState state, GameState expected)
    {
        AddStateManager();
        // Reached before the core manager starts, so Ready is still current (it would move on at once otherwise).
        Request(state);
        AddCoreManager();
        var panel = new SceneObject("TouchPanel").AddComponent<TouchPanelEventScript>();
        using var recorder = new StateRecorder();

        panel.OnPointerDown(new Vector2(10, 20));

        Assert.Equal(expected, GameStateManager.CurrentState);
        Assert.Equal(state == expected ? 0 : 1, recorder.Heard.Count);
        if (state != expected) Assert.Null(recorder.Heard[0].Data);
    }

    // WaitComplete leads to Complete (no payload) after 2 s of game time, unless the state moved on by then.
    [Theory]
    [InlineData(null, GameState.Complete)]
    [InlineData(GameState.GameOver, GameState.GameOver)]
    [InlineData(GameState.Idle, GameState.Idle)]
    public void WaitComplete_CompletesAfterTwoSecondsIfStillWaiting(GameState? leaveTo, GameState expected)
    {
        AddStateManager();
        GameStateManager.Play();
        AddCoreManager();
        GameStateManager.WaitComplete("wait");
        using var recorder = new StateRecorder();

        Host.Run(1.9f);
        Assert.Equal(GameState.WaitComplete, GameStateManager.CurrentState);
        if (leaveTo is { } state) Request(state);
        Host.Run(0.5f);

        Assert.Equal(expected, GameStateManager.CurrentState);
        Assert.Equal(leaveTo == null ? [(GameState.Complete, GameState.WaitComplete, (object?)null, GameState.Complete)] : [(expected, GameState.WaitComplete, (object?)null, expected)],
            recorder.Heard);
    }

    // The delayed completion is a tween tagged with the manager: killing by the manager cancels it.
    [Fact]
    public void WaitComplete_DelayIsTaggedWithTheManager()
    {
        AddStateManager();
        GameStateManager.Play();
        var core = AddCoreManager();
        GameStateManager.WaitComplete();
        Assert.True(Tweens.IsTweening(core));

        Assert.Equal(1, Tweens.Kill(core));
        Host.Run(2.5f);

        Assert.Equal(GameState.WaitComplete, GameStateManager.CurrentState);
    }

    // The 2 s run on game time: while the game is paused by a zero time scale the completion waits.
    [Fact]
    public void WaitComplete_DelayRunsOnGameTime()
    {
        AddStateManager();
        GameStateManager.Play();
        AddCoreManager();
        GameStateManager.WaitComplete();

        Time.TimeScale = 0f;
        Host.Run(3f);
        Assert.Equal(GameState.WaitComplete, GameStateManager.CurrentState);
        Time.TimeScale = 1f;
        Host.Run(2.1f);

        Assert.Equal(GameState.Complete, GameStateManager.CurrentState);
    }

    // A destroyed core manager no longer answers presses.
    [Fact]
    public void DestroyedCoreManager_IgnoresPresses()
    {
        AddStateManager();
        GameStateManager.Ready();
        var core = AddCoreManager();
        var panel = new SceneObject("TouchPanel").AddComponent<TouchPanelEventScript>();
        Component.Destroy(core.SceneObject);
        Frame();

        panel.OnPointerDown(Vector2.Zero);

        Assert.Equal(GameState.Ready, GameStateManager.CurrentState);
    }
}
