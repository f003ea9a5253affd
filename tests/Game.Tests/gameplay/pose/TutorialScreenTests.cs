/*
 * Builds a how-to-play screen by hand and checks when its play button appears, what starting does,
 * and what survives a reopen. Each test gets its screen from MakeScreen, switches a page's toggle
 * on directly, then calls CheckIsTutorialDone itself before looking at the button.
 */
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// The how-to-play screen's play button and start.
public sealed class TutorialScreenTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so no case shares a fixture with another.
    /// </summary>
    private readonly PoseLevelFixture _game = new();

    public void Dispose() => _game.Dispose();

    private static TutorialScreen MakeScreen(out Button play)
    {
        // The root stays inactive until its button and four toggles are attached, so activation
        // finds a complete screen.
        var root = new SceneObject("TutorialScreen", false);
        var screen = root.AddComponent<TutorialScreen>();
        var button = new SceneObject("Play", false);
        button.Transform.SetParent(root.Transform, false);
        play = button.AddComponent<Button>();
        // Switched on deliberately: the tests then find it hidden, which shows that the screen's
        // activation hides it.
        button.SetActive(true);
        for (int i = 0; i < 4; i++)
        {
            var page = new SceneObject("Page" + i);
            page.Transform.SetParent(root.Transform, false);
            screen.toogles.Add(page.AddComponent<Toggle>());
        }
        screen.playGameButton = play;
        root.SetActive(true);
        return screen;
    }

    // The play button shows only once the fourth page's toggle is on, and then stays.
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void PlayButton_ShowsOnFourthPage(int page, bool shown)
    {
        var screen = MakeScreen(out var play);
        Assert.False(play.SceneObject.ActiveSelf);
        screen.toogles[page].IsOn = true;
        screen.CheckIsTutorialDone();
        Assert.Equal(shown, play.SceneObject.ActiveSelf);
        Assert.Equal(shown, screen.isTutShowCompleted);
    }

    // Starting hides the screen and requests LoadGame.
    [Fact]
    public void StartGame_HidesAndLoadsGame()
    {
        var screen = MakeScreen(out _);
        // Leaves any earlier state first, so LoadGame below comes from StartGame.
        GameStateManager.Idle();
        screen.StartGame();
        Assert.False(screen.SceneObject.ActiveSelf);
        Assert.Equal(GameState.LoadGame, GameStateManager.CurrentState);
    }

    // Reopened after it was paged through, the screen keeps its play button.
    [Fact]
    public void Reopened_KeepsPlayButton()
    {
        var screen = MakeScreen(out var play);
        screen.toogles[3].IsOn = true;
        screen.CheckIsTutorialDone();
        // Off and on repeats the activation that hid the button in MakeScreen; completed paging
        // must outlast it.
        screen.SceneObject.SetActive(false);
        screen.SceneObject.SetActive(true);
        Assert.True(play.SceneObject.ActiveSelf);
    }
}
