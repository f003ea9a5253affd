using System.Collections;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The developer start of one screen: loads the profile and the ads, puts the main scene
/// ("2_Idle" when a builder is registered) in `Idle` with the coin bar, then opens the screen.
/// Until the main screen exists a small stand-in menu can open the economy screens again.
public sealed class DevScreenStart : Component
{
    /// Content scene of the main menu.
    public const string IdleScene = "2_Idle";

    public string screen = "";
    public BootedGame? game;
    public SceneObject? menu;

    /// Whether the screen has been opened.
    public bool Opened { get; private set; }

    protected override void Start()
    {
        GameStateManager.OnStateChanged += OnGameStateChanged;
        StartCoroutine(Boot());
    }

    protected override void OnDestroy() => GameStateManager.OnStateChanged -= OnGameStateChanged;

    private IEnumerator Boot()
    {
        yield return DataManager.DoLoad();
        while (DataManager.UserData == null) yield return null;
        SoundManager.LoadAllSounds("");
        // No app-open ad: it would cover the screen asked for.
        if (DataManager.GameConfig is { } config) config.timeToWaitOpenAd = 0;
        yield return AdsManager.DOInit();
        if (SceneManager.IsRegistered(IdleScene) && SceneManager.GetSceneByName(IdleScene) == null)
        {
            var load = SceneManager.LoadSceneAsync(IdleScene);
            while (!load.IsDone) yield return null;
        }
        GameStateManager.Idle();
        game?.Economy.CoinScreen.Show();
        if (game != null && !DevScreens.Open(screen, game)) Log.Error("[DevScreenStart] no screen is called \"" + screen + "\"");
        Opened = true;
    }

    // What the main screen's flow will do: the wheel in LuckySpin, the menu back in Idle.
    private void OnGameStateChanged(GameState current, GameState last, object? data)
    {
        if (game == null) return;
        if (current == GameState.LuckySpin) game.Economy.LuckySpin.Show();
        menu?.SetActive(current == GameState.Idle);
    }
}
