using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Builds the base scene's screens and the flow that drives them: the screen manager on its
/// canvas, the loading screen, the main screen with its level list and how-to-play screen, the
/// result screen, the loading flow's helpers and the UI game manager.
public static class ScreenSet
{
    /// Canvas sorting order of the loading screen (over every screen, under the messages).
    public const int LoadingSortingOrder = 90;

    /// Makes the screens and the UI game manager (started: its start-up runs from the next frame).
    public static GameUIManager Build(BootedGame game, SplashScreen? splash, int startLevel, float waitTimeForLoadAd)
    {
        GameUIManager? ui = null;
        foreach (var _ in BuildInPieces(game, splash, startLevel, waitTimeForLoadAd, null, u => ui = u)) { }
        return ui!;
    }

    /// <see cref="Build"/> a piece at a time (each yield is where a frame may be drawn); the UI game
    /// manager comes last, with its splash minimum counted from <paramref name="splashShownAt"/> when given.
    internal static IEnumerable<object?> BuildInPieces(BootedGame game, SplashScreen? splash, int startLevel, float waitTimeForLoadAd,
        double? splashShownAt, Action<GameUIManager> built)
    {
        var manager = BuildScreenManager();
        new SceneObject(nameof(SceneHelper)).AddComponent<SceneHelper>();
        new SceneObject(nameof(LoadGameContent)).AddComponent<LoadGameContent>();
        BuildLoadingView();
        var levels = UILevelSelectionBuilder.Build(null);
        var tutorial = TutorialScreenBuilder.Build(null);
        var main = UIMainScreenBuilder.Build(null, levels, tutorial);
        // The screen manager labels its version texts when it starts, the next frame: the label is there by then.
        manager.versionBuildTexts.Add(VersionLabel(main));
        yield return null;
        var result = UIGameOverBuilder.Build(null);
        yield return null;
        var ui = new SceneObject(nameof(GameUIManager), false).AddComponent<GameUIManager>();
        ui.splashShownAt = splashShownAt;
        ui.splashScreen = splash;
        ui.mainScreen = main;
        if (game.HudBuilt) ui.inGameScreen = game.Hud;
        else ui.buildLater.Add(() => ui.inGameScreen = game.Hud);
        ui.pauseScreen = game.Pause;
        ui.gameOverScreen = result;
        ui.coinScreen = game.Economy.CoinScreen;
        ui.luckyWheelScreen = game.Economy.LuckyWheelScreen;
        if (game.ShopBuilt) ui.shopScreen = game.Shop;
        else ui.buildLater.Add(() => ui.shopScreen = game.Shop);
        ui.startLevel = startLevel;
        ui.waitTimeForLoadAd = waitTimeForLoadAd;
        ui.SceneObject.SetActive(true);
        built(ui);
    }

    // The screen manager sits on a canvas of its own whose rectangle is the UI area it watches.
    private static UIManager BuildScreenManager()
    {
        var obj = new SceneObject("UIManager", false);
        obj.AddComponent<Canvas>().SortingOrder = 0;
        var area = RectTransform.Of(obj);
        var manager = obj.AddComponent<UIManager>();
        manager.uiContainer = area;
        manager.uiRect = area;
        obj.SetActive(true);
        return manager;
    }

    private static void BuildLoadingView()
    {
        var obj = new SceneObject("Loading Canvas", false);
        obj.AddComponent<Canvas>().SortingOrder = LoadingSortingOrder;
        UILoadGameView.Build(obj.Transform);
        obj.SetActive(true);
    }

    private static Text VersionLabel(UIMainScreen main)
    {
        var rt = UiKit.Rect(main.Transform, "Version", new Vector2(1f, 0f), new Vector2(-30f, 40f), new Vector2(600f, 50f), new Vector2(1f, 0.5f));
        return UiKit.Label(rt, "", 30f, Color.White.WithAlpha(0.7f), TextAnchor.MiddleRight);
    }
}
