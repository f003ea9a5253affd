using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// The HUD and the pause panel as a player uses them: the real boot, a scripted mouse at 60 Hz.
public sealed class HudPlayTests
{
    private static readonly DateTime Start = new(2026, 6, 2);

    private readonly ScriptedInputSource _input = new();

    // Before the hint button is pressed on the hint-tutorial level, the cover dims the scene but
    // dragging still works; taps still do not pose.
    [Fact]
    public void HintTutorialLevel_DragWorksUnderTheCover()
    {
        using var play = Boot(2);
        Assert.True(play.Hud.hintCoverImg!.ActiveInHierarchy);
        var before = play.Character(0).Transform.Position;
        PlayedOutcomeTests.Click(play, _input, play.Grip(0), frames: 2);
        Assert.Equal(0, play.Character(0).currentPoseIndex);
        PlayedOutcomeTests.Drag(play, _input, play.Grip(0), play.Grip(0) + new Vector3(1.5f, 2f, 0f));
        Assert.True(Level.Distance2D(before, play.Character(0).Transform.Position) > 1f);
        Assert.Equal(0, play.Character(0).currentPoseIndex);
    }

    // Pause, then Home, then Play on the main screen: a fresh level plays with a working pause button and countdown.
    [Fact]
    public void PauseThenHome_LeadsToAFreshWorkingLevel()
    {
        using var play = Boot(3);
        var firstLevel = play.Level;
        ClickUi(play, play.Hud.pauseButton!);
        Assert.Equal(GameState.Pause, GameStateManager.CurrentState);
        ClickUi(play, play.Start.pauseScreen!.homeButton!);
        Assert.Equal(GameState.Idle, GameStateManager.CurrentState);
        // An advertisement may come up on the way home: the player closes it once it lets them, then plays.
        var main = play.Start.mainScreen!;
        for (int i = 0; i < 60 * 20 && GameStateManager.CurrentState != GameState.Play; i++)
        {
            play.Frame();
            var card = SceneQuery.FindObjectOfType<HouseAdCard>();
            if (card is { IsPresenting: true, CanClose: true })
            {
                var close = card.closeButton!.SceneObject.ActiveInHierarchy ? card.closeButton.SceneObject : card.continueButton!;
                ClickUi(play, close.GetComponent<RectTransform>()!);
            }
            else if (card is not { IsPresenting: true } && main.Status == UIAnimStatus.IsShow && GameStateManager.CurrentState == GameState.Idle)
                ClickUi(play, main.playButton!);
        }
        PlayedOutcomeTests.PlayUntilPlaying(play);
        play.Run(1.2f);
        Assert.Equal(GameState.Play, GameStateManager.CurrentState);
        Assert.NotSame(firstLevel, play.Level);
        Assert.True(play.Hud.pauseButton!.SceneObject.ActiveInHierarchy);
        string time = play.Hud.levelTime!.Value;
        play.Run(1.1f);
        Assert.NotEqual(time, play.Hud.levelTime!.Value);
        ClickUi(play, play.Hud.pauseButton!);
        Assert.Equal(GameState.Pause, GameStateManager.CurrentState);
    }

    // Escape during play pauses, on the pause panel resumes, and leaves both alone while the message popup is up.
    [Theory]
    [InlineData(false, false, GameState.Pause)]
    [InlineData(true, false, GameState.Play)]
    [InlineData(false, true, GameState.Play)]
    public void Escape_PausesAndResumes_ButNotOverThePopup(bool paused, bool popup, GameState after)
    {
        using var play = Boot(3);
        if (paused) ClickUi(play, play.Hud.pauseButton!);
        if (popup)
        {
            PopupMes.Show("Title", "Text", "OK", null, "", null, true);
            play.Run(1f);
            Assert.Equal(UIAnimStatus.IsShow, PopupMes.Status);
        }
        _input.PressKey(Key.Escape);
        play.Run(0.5f);
        Assert.Equal(after, GameStateManager.CurrentState);
        if (popup) Assert.Equal(UIAnimStatus.IsHide, PopupMes.Status);
    }

    public enum TopButton { Pause, Hint }

    // A notice toast on screen takes no press: the HUD buttons under and beside it still answer.
    [Theory]
    [InlineData(TopButton.Pause)]
    [InlineData(TopButton.Hint)]
    public void NoticeToast_LetsPressesThroughToTheHudButtons(TopButton button)
    {
        using var play = Boot(3);
        DataManager.UserData!.totalHint = 2;
        var bus = new BusRecorder(EventID.OnCheckHint);
        UIToast.ShowNotice("Video not ready, please try again...!");
        play.Run(0.5f);
        Assert.Equal(UIAnimStatus.IsShow, UIToast.Status);
        if (button == TopButton.Pause)
        {
            ClickUi(play, play.Hud.pauseButton!);
            Assert.Equal(GameState.Pause, GameStateManager.CurrentState);
        }
        else
        {
            ClickUi(play, play.Hud.hintButtonAnimator!);
            Assert.Equal(1, bus.Count(EventID.OnCheckHint));
        }
    }

    // The extra-time caption shows the seconds a video adds.
    [Fact]
    public void AddTimeCaption_ShowsTheTimeBonus()
    {
        using var play = new PlayFixture(3, _input, new ManualClock(Start));
        DataManager.GameConfig!.timeBonusByAds = 15;
        PlayedOutcomeTests.PlayUntilPlaying(play);
        Assert.Equal("+15", play.Hud.addTimeCaption!.Value);
    }

    private PlayFixture Boot(int level)
    {
        var play = new PlayFixture(level, _input, new ManualClock(Start));
        PlayedOutcomeTests.PlayUntilPlaying(play);
        play.Run(0.5f);
        return play;
    }

    private void ClickUi(PlayFixture play, Component target)
    {
        var p = PlayFixture.PixelOf(target);
        _input.Down(p);
        play.Frame();
        _input.Up();
        play.Frame(2);
    }
}
