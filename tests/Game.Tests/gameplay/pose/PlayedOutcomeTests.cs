using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// Outcomes and tutorials as a player meets them: the real boot with the HUD, one scripted finger at 60 Hz.
public sealed class PlayedOutcomeTests
{
    private static readonly DateTime Start = new(2026, 6, 1);

    // A character held on its slot across time-up and let go after the fail verdict does not pass
    // the level too: one outcome, GameOver, never Complete.
    [Fact]
    public void ReleaseAfterFailVerdict_DoesNotPassTheLevel()
    {
        var input = new ScriptedInputSource();
        using var play = new PlayFixture(3, input, new ManualClock(Start));
        var bus = PlayUntilPlaying(play);
        int last = play.Level.characterPoseControllers.Count - 1;
        for (int i = 0; i < last; i++) Place(play, i);
        PoseOnly(play, last);
        var grip = play.Grip(last);
        var onSlot = play.Level.data.configs[last].reftTf.Position + new Vector3(0f, 1f, 0f);
        input.Down(play.ScreenOf(grip));
        play.Frame();
        MoveFinger(play, input, play.ScreenOf(grip), play.ScreenOf(onSlot));
        for (int i = 0; i < 60 * 30 && bus.Count(EventID.OnFailLevel) == 0; i++) play.Frame();
        Assert.Equal(1, bus.Count(EventID.OnFailLevel));
        input.Up();
        play.Run(6f);
        Assert.Equal(0, bus.Count(EventID.OnLevelPass));
        Assert.Single(play.States, s => s == GameState.GameOver);
        Assert.DoesNotContain(GameState.Complete, play.States);
    }

    // On the first level, a tap that is also the winning move ends the tutorial with the pass:
    // the hand goes, the clock stays stopped, and the next level's countdown runs.
    [Fact]
    public void FirstLevel_WinningTutorialTap_EndsTheTutorial()
    {
        var input = new ScriptedInputSource();
        using var play = new PlayFixture(0, input, new ManualClock(Start));
        var bus = PlayUntilPlaying(play);
        Assert.False(DataManager.UserData!.isTutShowed);
        var slot = play.Level.data.configs[0].reftTf.Position;
        Drag(play, input, play.Grip(0), slot + new Vector3(0f, 1f, 0f));
        Assert.NotNull(LevelManager.Instance!.handTutObj);
        Click(play, input, play.Grip(0), frames: 3);
        Assert.Equal(1, bus.Count(EventID.OnLevelPass));
        Assert.True(DataManager.UserData!.isTutShowed);
        Assert.Null(LevelManager.Instance!.handTutObj);
        string shown = play.Hud.levelTime!.Value;
        play.Run(3f);
        Assert.Equal(shown, play.Hud.levelTime!.Value);
        // The result screen's next button leads to the next level, whose countdown runs.
        var result = play.Start.gameOverScreen!;
        for (int i = 0; i < 60 * 12 && !(result.nextLevelButton!.SceneObject.ActiveInHierarchy && UIToast.Status == UIAnimStatus.IsHide); i++) play.Frame();
        ClickUi(play, input, result.nextLevelButton!);
        play.Run(2.5f);
        Assert.Equal(GameState.Play, GameStateManager.CurrentState);
        Assert.Equal(1, DataManager.UserData!.level);
        Assert.NotEqual(TimerText.Format(play.Level.data.levelTime), play.Hud.levelTime!.Value);
    }

    internal static BusRecorder PlayUntilPlaying(PlayFixture play)
    {
        for (int i = 0; i < 600 && !(IsPlaying() && LoadingScreenGone()); i++) play.Frame();
        Assert.True(IsPlaying(), "the level never reached Play");
        Assert.True(LoadingScreenGone(), "the loading screen never went");
        play.Frame(2);
        return new BusRecorder(EventID.OnLevelPass, EventID.OnFailLevel, EventID.OnReadyToCheckGameComplete, EventID.OnTutorialDone);
    }

    // The loading screen covers the level until it has faded out.
    internal static bool LoadingScreenGone() => UILoadGame.instance?.anim is not { } anim || anim.Status == UIAnimStatus.IsHide;

    /// A click on a UI element where it is on screen.
    internal static void ClickUi(PlayFixture play, ScriptedInputSource input, Component target)
    {
        input.Down(PlayFixture.PixelOf(target));
        play.Frame();
        input.Up();
        play.Frame(2);
    }

    private static bool IsPlaying()
        => GameStateManager.CurrentState == GameState.Play
           && LevelManager.Instance?.levelObj?.GetComponent<Level>() is { characterPoseControllers.Count: > 0 };

    // Puts a character on its slot in its pose, as if it had been dragged there and let go.
    private static void Place(PlayFixture play, int i)
    {
        PoseOnly(play, i);
        play.Character(i).Transform.Position = play.Level.data.configs[i].reftTf.Position;
        play.Level.offsetDistancesList[i] = 0f;
    }

    private static void PoseOnly(PlayFixture play, int i)
    {
        while (play.Character(i).currentPoseIndex != play.Level.listRightPoseIndex[i]) play.Character(i).ChangePose();
    }

    internal static void Drag(PlayFixture play, ScriptedInputSource input, Vector3 from, Vector3 to)
    {
        var a = play.ScreenOf(from);
        input.Down(a);
        play.Frame();
        MoveFinger(play, input, a, play.ScreenOf(to));
        play.Frame(8);
        input.Up();
        play.Frame(2);
    }

    internal static void MoveFinger(PlayFixture play, ScriptedInputSource input, Vector2 from, Vector2 to)
    {
        for (int s = 1; s <= 12; s++)
        {
            input.Move(Vector2.Lerp(from, to, s / 12f));
            play.Frame();
        }
    }

    /// A press held for a number of frames and let go where it went down.
    internal static void Click(PlayFixture play, ScriptedInputSource input, Vector3 world, int frames)
    {
        input.Down(play.ScreenOf(world));
        play.Frame(frames);
        input.Up();
        play.Frame(2);
    }
}
