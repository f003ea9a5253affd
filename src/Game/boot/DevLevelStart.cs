using System.Collections;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The developer start: loads the profile, then plays one pose or pyramid level through the real state
/// sequence LoadGame → Init → Ready → Play, shows the HUD and pause panel as the states ask,
/// and starts the same level again after Complete, GameOver or a trip home.
public sealed class DevLevelStart : Component
{
    /// Content scene of pose levels.
    public const string BattleScene = "3_Battle";

    /// Seconds the finished level stays on screen before it starts again.
    public const float RestartDelay = 2f;

    private static readonly WaitForSeconds RestartWait = new(RestartDelay);

    public int level;
    /// Plays pyramid level <see cref="level"/> instead of a pose level.
    public bool pyramid;
    /// Whether the pyramid hand tutorial counts as seen; null: seen from the second pyramid level on.
    public bool? pyramidTutorialSeen;
    public UIInGame? hud;
    public UIPause? pause;

    private RoutineHandle? _restart;

    /// How many times the level has been started.
    public int Starts { get; private set; }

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
        if (pyramid) MakeProfileReachPyramid(DataManager.UserData, Math.Max(0, level), pyramidTutorialSeen);
        else MakeProfileReach(DataManager.UserData, Math.Max(0, level));
        SoundManager.LoadAllSounds("");
        yield return AdsManager.DOInit();
        GameStateManager.LoadGame();
    }

    // A player at level N has seen the tutorials of the levels before it; without that the
    // countdown of a later level would wait for a tutorial that only level 0 (or 2) runs.
    private static void MakeProfileReach(UserData user, int n)
    {
        user.level = n;
        if (n > 0) user.isTutShowed = true;
        if (n > UIInGame.levelToUnlockHint) user.isHintTutShowed = true;
    }

    // A player offered pyramid level N has passed the first five pose levels and their tutorials.
    private static void MakeProfileReachPyramid(UserData user, int n, bool? tutorialSeen)
    {
        MakeProfileReach(user, Math.Max(user.level, 5));
        user.isSpecialLevel = true;
        user.selectedPyramid = -1;
        user.pyramidLevel = n;
        user.isPyramidTutShowed = tutorialSeen ?? n > 0;
    }

    private void OnGameStateChanged(GameState current, GameState last, object? data)
    {
        switch (current)
        {
            case GameState.LoadGame:
                Time.TimeScale = 1f;
                StopCoroutine(_restart);
                StartCoroutine(PrepareLevel());
                break;
            case GameState.Ready:
            case GameState.Play when last != GameState.Pause:
                if (current == GameState.Play) MusicManager.UnPause(1f);
                pause?.Hide();
                hud?.Show();
                break;
            case GameState.Play:
                hud?.Show();
                pause?.Hide();
                break;
            case GameState.Pause:
                MusicManager.Pause();
                pause?.Show();
                break;
            case GameState.GameOver:
            case GameState.Complete:
            case GameState.Idle:
                hud?.Hide();
                pause?.Hide();
                _restart = StartCoroutine(RestartLater());
                break;
        }
    }

    // The loading flow's preparation, without the loading screen.
    private IEnumerator PrepareLevel()
    {
        GameStateManager.Init();
        Starts++;
        MusicManager.Stop(null, false, 0.25f);
        // Like the loading flow: the pyramid scene while a pyramid level is being played.
        string sceneName = DataManager.UserData?.isSpecialLevel == true ? PyramidScene.SceneName : BattleScene;
        if (!SceneManager.IsRegistered(sceneName))
        {
            Log.Error("[DevLevelStart] no \"" + sceneName + "\" scene is registered; the level cannot start");
            yield break;
        }
        var loaded = SceneManager.GetSceneByName(sceneName);
        if (loaded != null)
        {
            var unload = SceneManager.UnloadSceneAsync(sceneName);
            while (!unload.IsDone) yield return null;
        }
        var load = SceneManager.LoadSceneAsync(sceneName);
        while (!load.IsDone) yield return null;
        var scene = SceneManager.GetSceneByName(sceneName);
        if (scene != null) SceneManager.SetActiveScene(scene);
        yield return null;
        GameStateManager.Ready(new MessageGSReady());
    }

    private IEnumerator RestartLater()
    {
        yield return RestartWait;
        Log.Info("[DevLevelStart] starting level " + level + " again");
        GameStateManager.LoadGame();
    }
}
