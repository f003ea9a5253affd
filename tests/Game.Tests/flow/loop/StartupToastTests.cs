using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// The start-up's loading toast belongs to the start-up: once the main screen is up and the
/// splash has gone, nothing of it covers the screen, and the first click (after the app-open
/// card, when one came) lands.
public sealed class StartupToastTests
{
    [Fact]
    public void MainScreen_TakesTheFirstClick_NoLoadingToastOverIt()
    {
        using var game = new LoopFixture("startup-toast");
        Assert.True(game.RunUntil(() => GameStateManager.CurrentState == GameState.Idle && game.Main.Status == UIAnimStatus.IsShow
            && game.Ui.splashScreen?.IsShown != true));
        // The start-up takes about 2 s here; the toast's own 3 s would still cover the screen.
        Assert.True(Time.UnscaledTimeSinceStart < 3f);
        Assert.False(UIToast.instance!.deActive!.ActiveSelf);
        // The app-open card that may come with the main screen, closed as a player does.
        Assert.True(game.RunUntil(() => !LoopFixture.AdShowing, 10f));
        game.Click(game.Main.luckySpinButton!);
        game.Frame(30);
        Assert.Equal(GameState.LuckySpin, GameStateManager.CurrentState);
    }
}
