using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// The pose level under the real boot: HUD countdown, sound, advertising facade, developer start.
public sealed class PoseLevelWithHudTests : HostedTest
{
    private readonly ScriptedInputSource _input;
    private readonly BusRecorder _bus;

    public PoseLevelWithHudTests() : this(new ScriptedInputSource()) { }

    private PoseLevelWithHudTests(ScriptedInputSource input) : base("pose-hud", 9, new DateTime(2026, 4, 1), Fixtures.ShippedContentRoot, input)
    {
        _input = input;
        GameBoot.StartDevLevel(3);
        _bus = new BusRecorder(EventID.OnReadyToCheckGameComplete, EventID.OnCheckGameComplete, EventID.OnFailLevel,
            EventID.OnLevelPass, EventID.OnSelectCharacter);
        // The level plays once its scene and sprites are loaded under the loading screen; its
        // countdown starts then, and the tests count from 0.6 s into it.
        for (int i = 0; i < 600 && GameStateManager.CurrentState != GameState.Play; i++) Frame();
        Run(0.6f);
    }

    private Level Level => LevelManager.Instance!.levelObj!.GetComponent<Level>()!;

    // Left alone, the HUD's countdown calls the officer at zero, the verdict fails and GameOver follows 3.5 s later.
    [Fact]
    public void LeftAlone_CountdownCallsOfficer_GameOverAfterVerdict()
    {
        Assert.Equal(GameState.Play, GameStateManager.CurrentState);
        Run(18.5f);
        Assert.Equal(0, _bus.Count(EventID.OnReadyToCheckGameComplete));
        Run(1f);
        Assert.Equal(1, _bus.Count(EventID.OnReadyToCheckGameComplete));
        Assert.Equal(1, _bus.Count(EventID.OnCheckGameComplete));
        Assert.Equal(1, _bus.Count(EventID.OnFailLevel));
        Run(3.3f);
        Assert.Equal(GameState.Play, GameStateManager.CurrentState);
        Run(0.4f);
        Assert.Equal(GameState.GameOver, GameStateManager.CurrentState);
    }

    // A press on the HUD's pause button over a character pauses the game and never selects the character.
    [Fact]
    public void PressOnHud_NeverSelectsCharacter()
    {
        // The loading screen fades out over the HUD first.
        Run(1f);
        var camera = LevelManager.GameCam!;
        var button = PlayFixture.PixelOf(GameUIManager.instance!.inGameScreen!.pauseButton!);
        var grip = camera.ScreenToWorldPoint(button);
        var character = Level.characterPoseControllers[0];
        character.Transform.Position = new Vector3(grip.X, grip.Y - 1f, 0f);
        Frame();
        Assert.True(character.HitTest(button));
        _input.Down(button);
        Frame();
        _input.Up();
        Run(0.2f);
        Assert.Equal(0, _bus.Count(EventID.OnSelectCharacter));
        Assert.Equal(0, character.currentPoseIndex);
        Assert.Equal(GameState.Pause, GameStateManager.CurrentState);
    }
}
