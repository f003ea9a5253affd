using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// The smaller pieces of the play screens under the real boot: the sound and vibration switches
/// on the pause panel, the score panel on the HUD and the last seconds' warning.
public sealed class PlayScreenPiecesTests
{
    private readonly ScriptedInputSource _input = new();

    // The pause panel's sound switch silences every named effect (clicks, toasts), not only the
    // level's cues; switching sound back on clicks once.
    [Fact]
    public void SoundSwitch_SilencesEveryEffect()
    {
        using var play = Boot();
        Click(play, play.Hud.pauseButton!);
        var soundSwitch = Switch(play, SettingsSwitch.SoundKey);
        Click(play, soundSwitch);
        Assert.True(soundSwitch.IsOn);
        int before = Voices();
        SoundManager.Play("sfx_click");
        UIToast.ShowNotice("Hint Is Showing");
        play.Frame(2);
        Assert.Equal(before, Voices());
        Click(play, soundSwitch);
        Assert.False(soundSwitch.IsOn);
        Assert.Equal(before + 1, Voices());
    }

    // The vibration switch sits on the pause panel beside sound and music and keeps its state.
    [Fact]
    public void VibrationSwitch_IsOnThePausePanel_AndStored()
    {
        using var play = Boot();
        Click(play, play.Hud.pauseButton!);
        var vibrate = Switch(play, UIVibrate.SwitchName);
        Assert.NotNull(vibrate.GetComponent<UIVibrate>());
        Click(play, vibrate);
        Assert.True(vibrate.IsOn);
        Assert.Equal(1, PlayerPrefs.GetInt(UIVibrate.SwitchName));
        Assert.Contains(play.Logged, e => e.Text == "[UIVibrate] vibrate");
    }

    // The HUD holds the score panel: hidden until there is a score, then it shows the value.
    [Fact]
    public void ScorePanel_OnTheHud_FollowsTheScore()
    {
        using var play = Boot();
        var score = play.Hud.score!;
        Assert.False(score.scorePanel!.ActiveInHierarchy);
        GameStatisticsManager.Score = 12;
        play.Frame();
        Assert.True(score.scorePanel.ActiveInHierarchy);
        Assert.Equal("12", score.scoreTxt!.Value);
    }

    // The last seconds' warning colours the screen's edges only: the middle of the play area stays clear.
    [Fact]
    public void Warning_LeavesTheMiddleClear()
    {
        using var play = Boot();
        var warning = play.Hud.warningObj!.GetComponent<Image>()!;
        var sprite = warning.Sprite!;
        var picture = PngDecoder.Decode(sprite.Path!);
        Assert.Equal(0, picture.GetPixel(picture.Width / 2, picture.Height / 2).A);
        Assert.True(picture.GetPixel(2, picture.Height / 2).A > 64);
        Assert.False(warning.PreserveAspect);
    }

    private PlayFixture Boot()
    {
        var play = new PlayFixture(3, _input, new ManualClock(new DateTime(2026, 6, 4)));
        PlayedOutcomeTests.PlayUntilPlaying(play);
        play.Run(0.5f);
        GameStatisticsManager.Score = -1;
        return play;
    }

    private static Toggle Switch(PlayFixture play, string name)
    {
        var found = new List<Toggle>();
        play.Start.pauseScreen!.SceneObject.GetComponentsInChildren(found);
        return found.Single(t => t.SceneObject.Name == name);
    }

    private static int Voices() => SoundManager.instance!.Transform.ChildCount;

    private void Click(PlayFixture play, Component target)
    {
        var p = PlayFixture.PixelOf(target);
        _input.Down(p);
        play.Frame();
        _input.Up();
        play.Frame(2);
    }
}
