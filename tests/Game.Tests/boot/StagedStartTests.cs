using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// The plain start's order: its first frame draws the splash alone, the base scene and the
/// screens follow a piece a frame, the UI game manager last; a content error still stops the run.
/// The splash's first frame uses no mask.
public sealed class StagedStartTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private Game? _game;

    // Frame 1 draws the splash before the content is taken or any service is made; then objects
    // appear over many frames, never all in one, the UI game manager last, holding every screen.
    [Fact]
    public void FirstFrame_DrawsTheSplashAlone_TheRestFollowsOverFrames()
    {
        _game = new Game(Fixtures.ShippedContentRoot);
        var start = GameBoot.StartGame();
        _game.Frame();
        Assert.True(SceneQuery.FindObjectOfType<SplashScreen>()!.IsShown);
        Assert.True(_game.Host.Render.DrawnLastFrame > 0);
        // A mask's shader costs the software driver 5-8 ms on its first use.
        Assert.Null(SceneQuery.FindObjectOfType<SpriteMask>(true));
        Assert.Null(SceneQuery.FindObjectOfType<DataManager>(true));
        Assert.Null(DataManager.GameConfig);

        int roots = Roots(), framesThatMadeObjects = 0, frames = 0, lastMade = 0, uiMade = 0;
        while (!start.Done && frames++ < 100)
        {
            _game.Frame();
            if (Roots() > roots)
            {
                framesThatMadeObjects++;
                lastMade = frames;
            }
            if (uiMade == 0 && GameUIManager.instance != null) uiMade = frames;
            roots = Roots();
        }
        Assert.True(start.Done, "the start-up was not made in 100 frames");
        Assert.InRange(framesThatMadeObjects, 7, frames);
        Assert.Equal(lastMade, uiMade);
        var ui = start.Ui!;
        Assert.Same(GameUIManager.instance, ui);
        Assert.NotNull(ui.mainScreen);
        Assert.NotNull(ui.gameOverScreen);
        Assert.NotNull(ui.pauseScreen);
        Assert.True(ui.splashScreen!.IsShown);
    }

    // A broken catalogue is found in the frame that takes the content, and thrown out of it as at a developer start.
    [Fact]
    public void BrokenContent_StopsTheRunInTheFrameThatTakesIt()
    {
        string root = Fixtures.CopyContent(_folder);
        string config = Path.Combine(root, "config.json");
        File.WriteAllText(config, File.ReadAllText(config).Replace("\"timeBonusByAds\": 12", "\"timeBonusByAds\": \"ten\""));
        _game = new Game(root);
        GameBoot.StartGame();
        _game.Frame();
        var e = Assert.Throws<ContentException>(() => _game.Frame());
        Assert.StartsWith("content/config.json", e.Message);
    }

    private int Roots() => _game!.Host.BaseScene.RootCount;

    public void Dispose()
    {
        _game?.Dispose();
        _folder.Dispose();
    }

    private sealed class Game(string content) : HostedTest("staged-start", 3, new DateTime(2026, 9, 1, 10, 0, 0), content);
}
