using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// The play cameras and the small input and effect helpers.
public sealed class CameraAndInputTests : IDisposable
{
    private readonly PoseLevelFixture _game = new();

    public void Dispose() => _game.Dispose();

    private static InGameCameraController Controller => SceneQuery.FindObjectOfType<InGameCameraController>()!;

    // The orthographic size makes the start line exactly fill the screen width.
    [Theory]
    [InlineData(16f, 1080, 1920, 14.222f)]
    [InlineData(8f, 540, 960, 7.111f)]
    [InlineData(8f, 1000, 1000, 4f)]
    [InlineData(10f, 1920, 1080, 2.8125f)]
    public void SizeForWidth_FitsLineToWidth(float width, int w, int h, float size)
        => Assert.Equal(size, InGameCameraController.SizeForWidth(width, w, h), 3);

    // A level's edge points size both cameras and are remembered.
    [Fact]
    public void CamsizeEvent_SizesBothCameras()
    {
        Controller.PostEvent(EventID.CamsizeEvent, new[] { new Vector3(-8, -3, 0), new Vector3(8, -3, 0) });
        Assert.Equal(16f * 960 / 540 * 0.5f, Controller.gameCamera!.OrthographicSize, 3);
        Assert.Equal(Controller.gameCamera.OrthographicSize, Controller.bgCamera!.OrthographicSize);
        Assert.Equal(2, Controller.listTf.Count);
    }

    // Loss zooms both cameras out to 9.5 and pans the game camera; a win zooms to 11; a revive re-centres and fits the line again.
    [Theory]
    [InlineData(GameState.GameOver, 9.5f, 9.5f, 2f, -5.5f)]
    [InlineData(GameState.Complete, 11f, 7.111f, 0f, 0f)]
    public void States_ZoomAndPan(GameState state, float gameSize, float bgSize, float x, float y)
    {
        _game.StartLevel(3);
        if (state == GameState.GameOver) GameStateManager.GameOver(); else GameStateManager.Complete();
        _game.Run(0.3f);
        Assert.Equal(gameSize, Controller.gameCamera!.OrthographicSize, 3);
        Assert.Equal(bgSize, Controller.bgCamera!.OrthographicSize, 3);
        Assert.Equal(new Vector3(x, y, -10f), Controller.gameCamera.Transform.Position);
        GameStateManager.RebornContinue();
        _game.Run(0.3f);
        Assert.Equal(InGameCameraController.RestPosition, Controller.gameCamera.Transform.Position);
        Assert.Equal(7.111f, Controller.gameCamera.OrthographicSize, 3);
        Assert.Equal(7.111f, Controller.bgCamera.OrthographicSize, 3);
    }

    // A revive while the loss zoom is still running ends it: the camera rests, fitted to the line.
    [Fact]
    public void ReviveDuringLossZoom_EndsIt()
    {
        _game.StartLevel(3);
        GameStateManager.GameOver();
        _game.Run(0.1f);
        GameStateManager.RebornContinue();
        _game.Run(0.3f);
        Assert.Equal(InGameCameraController.RestPosition, Controller.gameCamera!.Transform.Position);
        Assert.Equal(7.111f, Controller.gameCamera.OrthographicSize, 3);
    }

    // Taps in the bottom-left 80 x 80 pixels, or outside Play, are never passed on.
    [Theory]
    [InlineData(GameState.Play, 40f, 950f, false)]
    [InlineData(GameState.Play, 79f, 881f, false)]
    [InlineData(GameState.Play, 80f, 950f, true)]
    [InlineData(GameState.Play, 40f, 880f, true)]
    [InlineData(GameState.Play, 270f, 480f, true)]
    [InlineData(GameState.Pause, 270f, 480f, false)]
    public void Tap_PassedOnOutsideCornerInPlay(GameState state, float x, float y, bool passed)
        => Assert.Equal(passed, InputManager.PassesTap(state, new Vector2(x, y), 960));

    // The input manager raises its own notifications from the fingers.
    [Fact]
    public void InputManager_RebroadcastsFingers()
    {
        GameStateManager.Play();
        int taps = 0, downs = 0, ups = 0;
        Action tap = () => taps++, down = () => downs++, up = () => ups++;
        InputManager.OnTapHandle += tap;
        InputManager.OnTouchDown += down;
        InputManager.OnTouchUp += up;
        try
        {
            _game.Input.Down(new Vector2(270, 480));
            _game.Frame();
            _game.Input.Up();
            _game.Frame();
            Assert.Equal((1, 1, 1), (taps, downs, ups));
            Assert.Equal(Vector3.Zero, InputManager.Instance!.director);
        }
        finally
        {
            InputManager.OnTapHandle -= tap;
            InputManager.OnTouchDown -= down;
            InputManager.OnTouchUp -= up;
        }
    }

    // JustRotate turns clockwise at 55 degrees per second.
    [Fact]
    public void JustRotate_TurnsClockwise()
    {
        var spinner = new SceneObject("Spinner").AddComponent<JustRotate>();
        _game.Run(1f);
        float z = Transform.NormalizeAngle(spinner.Transform.LocalEulerAngles.Z);
        Assert.Equal(360f - 55f, z, 1);
    }

    // A particle object returns to the pool once its last particle has died.
    [Fact]
    public void ParticleAutoRecycle_RecyclesWhenDone()
    {
        var template = new Prefab("Sparks", root =>
        {
            root.AddComponent<ParticleEmitter>();
            root.AddComponent<ParticleSystemAutoRecycle>();
        });
        template.CreatePool();
        var obj = template.Spawn();
        obj.GetComponent<ParticleEmitter>()!.Emit(5);
        _game.Frame();
        Assert.True(obj.ActiveSelf);
        _game.Run(1.5f);
        Assert.False(obj.ActiveSelf);
        Assert.Equal(1, template.CountPooled());
    }
}
