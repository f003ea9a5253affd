using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Builds the base scene: state manager, event bus, core game manager, data manager, statistics,
/// sound and music, the advertising facade, the HUD, the pause panel and the economy (coin bar,
/// reward popup, lucky wheel, free gift).
public static class GameBoot
{
    /// Seconds the plain start keeps the splash up at least.
    public const float SplashMinimum = 1f;

    /// The game on a running host: the splash now, for the first frame; from the next frame on, a
    /// piece a frame, the base scene on the host's content, the content scenes, the screens and the
    /// start-up flow from the splash to the main screen (see <see cref="StagedStart"/>).
    public static StagedStart StartGame()
    {
        Text.DefaultFont = Fonts.Regular;
        var splash = SplashScene.Build(GameHost.Current!);
        return StagedStart.Begin(PiecesAfterSplash(splash, Time.UnscaledTimeSinceStart));
    }

    // The plain start after its splash, in the order the developer starts make it at once; the last
    // piece is the UI game manager, whose splash minimum counts from when the splash went up.
    private static IEnumerable<GameUIManager?> PiecesAfterSplash(SplashScreen splash, double splashShownAt)
    {
        BootedGame? game = null;
        foreach (var _ in BuildInPieces(ContentPreload.Take(Application.ContentPath), true, g => game = g)) yield return null;
        RegisterContentScenes();
        yield return null;
        float splashMinimum = DataManager.GameConfig?.waitTimeForLoadAd ?? SplashMinimum;
        GameUIManager? ui = null;
        foreach (var _ in ScreenSet.BuildInPieces(game!, splash, -1, splashMinimum, splashShownAt, u => ui = u)) yield return null;
        yield return ui;
    }

    /// The developer start: the same game, without the splash, that plays pose level
    /// <paramref name="level"/> as soon as the start-up is done; its result leads on as usual.
    public static GameUIManager StartDevLevel(int level)
    {
        var game = BuildBase();
        return ScreenSet.Build(game, null, Math.Max(0, level), 0f);
    }

    /// The developer start of pyramid level <paramref name="level"/> (0 is the first) through the same
    /// flow; its hand tutorial shows on the first level unless <paramref name="tutorialSeen"/> says otherwise.
    public static GameUIManager StartDevPyramid(int level, bool? tutorialSeen = null)
    {
        var game = BuildBase();
        var ui = ScreenSet.Build(game, null, Math.Max(0, level), 0f);
        ui.startPyramid = true;
        ui.startPyramidTutorialSeen = tutorialSeen;
        return ui;
    }

    // Developer starts build everything at once (the plain start leaves the HUD and the shop for its splash).
    private static BootedGame BuildBase()
    {
        Text.DefaultFont = Fonts.Regular;
        var game = Build(ContentPreload.Take(Application.ContentPath));
        RegisterContentScenes();
        return game;
    }

    /// The developer start of one screen (`--screen NAME`, see <see cref="DevScreens"/>): the same
    /// game without the splash and without an app-open ad (it would cover the screen asked for),
    /// which opens that screen once the main screen is up.
    public static DevScreenStart StartDevScreen(string screen)
    {
        var game = BuildBase();
        if (DataManager.GameConfig is { } config) config.timeToWaitOpenAd = 0;
        var ui = ScreenSet.Build(game, null, -1, 0f);
        var start = new SceneObject(nameof(DevScreenStart), false).AddComponent<DevScreenStart>();
        start.screen = screen;
        start.game = game;
        start.ui = ui;
        start.SceneObject.SetActive(true);
        return start;
    }

    /// Registers the builders of the content scenes the game has.
    public static void RegisterContentScenes()
    {
        IdleScene.Register();
        BattleScene.Register();
        PyramidScene.Register();
    }

    /// Makes every base-scene service on a running host, with the catalogues of <paramref name="content"/>;
    /// with <paramref name="screensLater"/> the HUD and the decor shop, never on the first screens, are left for the start-up.
    public static BootedGame Build(GameContent content, bool screensLater = false)
    {
        BootedGame? game = null;
        foreach (var _ in BuildInPieces(content, screensLater, g => game = g)) { }
        return game!;
    }

    // Build a piece at a time: each yield is where the plain start lets a frame be drawn.
    private static IEnumerable<object?> BuildInPieces(GameContent content, bool screensLater, Action<BootedGame> built)
    {
        // The data manager comes first: pause notifications go out in creation order, and it must
        // save before the state manager marks the app busy, or a pause would never save.
        var data = new SceneObject(nameof(DataManager)).AddComponent<DataManager>();
        data.ApplyContent(content);
        new SceneObject(nameof(GameStateManager)).AddComponent<GameStateManager>();
        _ = EventDispatcher.instance;
        var core = new SceneObject(nameof(GameCoreManager)).AddComponent<GameCoreManager>();
        new SceneObject(nameof(GameStatisticsManager)).AddComponent<GameStatisticsManager>();
        var sounds = new SceneObject(nameof(SoundManager)).AddComponent<SoundManager>();
        // It starts (intro sound, switch listener) once the pause panel's sound switch is wired to it.
        sounds.Enabled = false;
        new SceneObject(nameof(MusicManager)).AddComponent<MusicManager>();
        var music = BuildInGameSound();
        yield return null;
        new SceneObject(nameof(FirebaseManager)).AddComponent<FirebaseManager>();
        new SceneObject(nameof(AppsflyerHelper)).AddComponent<AppsflyerHelper>();
        var ads = new SceneObject(nameof(AdsManager)).AddComponent<AdsManager>();
        yield return null;
        MessageLayer.Build();
        yield return null;
        var hud = screensLater ? null : BuildHud();
        var pause = UIPauseBuilder.Build();
        // Wired before the sound manager starts: its intro and every effect follow the switch.
        sounds.soundToggle = pause.effectsToggle;
        sounds.Enabled = true;
        pause.Hide();
        yield return null;
        var economy = EconomyBoot.Build(content);
        var game = new BootedGame { Data = data, Core = core, Sounds = sounds, Music = music, Ads = ads, BuiltHud = hud, Pause = pause, Economy = economy };
        if (!screensLater) _ = game.Shop;
        built(game);
    }

    /// The HUD, hidden, with its confetti.
    internal static UIInGame BuildHud()
    {
        var hud = UIInGameBuilder.Build();
        hud.confettiBlastParticles = Confetti();
        hud.Hide();
        return hud;
    }

    private static InGameSoundManager BuildInGameSound()
    {
        var obj = new SceneObject(nameof(InGameSoundManager), false);
        var manager = obj.AddComponent<InGameSoundManager>();
        manager.audioSource = Child(obj, "Cues").AddComponent<AudioSource>();
        manager.musicSource = Child(obj, "Music").AddComponent<AudioSource>();
        manager.winClip = Cue(nameof(manager.winClip));
        manager.completeClip = Cue(nameof(manager.completeClip));
        manager.policeWinClip = Cue(nameof(manager.policeWinClip));
        manager.loseClip = Cue(nameof(manager.loseClip));
        manager.policeLoseClip = Cue(nameof(manager.policeLoseClip));
        manager.changePoseClip = Cue(nameof(manager.changePoseClip));
        manager.tiktakClip = Cue(nameof(manager.tiktakClip));
        obj.SetActive(true);
        return manager;
    }

    // The cue files are named after the fields that hold them.
    private static AudioClip? Cue(string field) => AudioClip.LoadResource("Sounds/" + field);

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    private static ParticleEmitter Confetti()
    {
        var obj = new SceneObject("ConfettiBlast");
        obj.Transform.Position = new Vector3(0f, 4.5f, 0f);
        var emitter = obj.AddComponent<ParticleEmitter>();
        emitter.Sprite = Sprite.Load("sprites/ui/confetti.png");
        emitter.BurstCount = 90;
        emitter.Speed = new Vector2(3f, 8f);
        emitter.Lifetime = new Vector2(1.2f, 2.2f);
        emitter.SizeOverLife = new Vector2(0.3f, 0.15f);
        emitter.StartColor = new Color(1f, 0.85f, 0.25f, 1f);
        emitter.EndColor = new Color(1f, 0.4f, 0.7f, 0f);
        emitter.SortingOrder = 50;
        return emitter;
    }
}
