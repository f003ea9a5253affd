/*
 * Checks that the HUD keeps touches away from the characters behind it. Each case places a
 * character under a chosen pixel, presses there, drags away and back, and lifts. It then reads the
 * selections collected by the fixture, the game state and the character's position.
 */
using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

public sealed class HudTouchTests : IDisposable
{
    private readonly ScriptedInputSource _input = new();
    private readonly PlayFixture _play;

    public HudTouchTests()
    {
        _play = new PlayFixture(3, _input, new ManualClock(new DateTime(2026, 5, 1)));
        // The HUD and the characters are read straight away by the test, so the level has to be
        // loaded and playing first.
        _play.Run(1.5f);
    }

    public enum Spot { PauseButton, TimerPill, HintButton, OpenScene }

    // A press on the HUD over a character never selects it; the same press on open scene does.
    [Theory]
    [InlineData(Spot.PauseButton, GameState.Pause, false)]
    [InlineData(Spot.TimerPill, GameState.Play, false)]
    [InlineData(Spot.HintButton, GameState.Play, false)]
    [InlineData(Spot.OpenScene, GameState.Play, true)]
    public void PressOverHud_NeverSelectsTheCharacterBelow(Spot spot, GameState after, bool selects)
    {
        Vector2 pixel = spot switch
        {
            Spot.PauseButton => PlayFixture.PixelOf(_play.Hud.pauseButton!),
            Spot.TimerPill => PlayFixture.PixelOf(_play.Hud.levelTime!),
            Spot.HintButton => PlayFixture.PixelOf(_play.Hud.hintButtonAnimator!),
            _ => new Vector2(270f, 520f),
        };
        var character = _play.Character(0);
        // Puts the feet 1 m below the pixel's world point, so the pixel falls on the grip point
        // used by PlayFixture.Grip. The open scene case proves that this placement can be
        // selected.
        character.Transform.Position = _play.WorldOf(pixel) - new Vector3(0f, 1f, 0f);
        var before = character.Transform.Position;
        _input.Down(pixel);
        _play.Frame(3);
        // The 30-pixel detour would drag a character that had been picked up. Coming back before
        // the lift ends the press on the same spot, so the pause button still counts it as a
        // click.
        _input.Move(pixel + new Vector2(30f, 30f));
        _play.Frame(3);
        _input.Move(pixel);
        _play.Frame(1);
        _input.Up();
        _play.Frame(2);
        Assert.Equal(selects, _play.Selected.Count > 0);
        Assert.Equal(after, GameStateManager.CurrentState);
        if (!selects) Assert.Equal(before, character.Transform.Position);
    }

    public void Dispose() => _play.Dispose();
}
