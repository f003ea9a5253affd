using System.Collections;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Prepares a level: requests Init, shows the loading screen, swaps in the play scene of the
/// next level and requests Ready once it is loaded. A scene that does not load in time is
/// reported with the error popup and the player goes back to the main screen.
public sealed class LoadGameContent : Component
{
    /// Content scene of pose levels.
    public const string BattleScene = "3_Battle";

    /// Content scene of pyramid levels.
    public const string PyramidScene = "4_Pyramid";

    /// Real seconds the preparation waits for the loaded scene to settle.
    public const float LoadedTimeLimit = 10f;

    public static LoadGameContent? instance;

    public string[] tips =
    {
        "[TIP] Sneaky Sneaky!!!",
        "[TIP] Be careful, you're mine!!!",
        "[TIP] Impostor is coming!!!",
    };

    private RoutineHandle? _prepare;

    /// One of the tips, uniformly at random.
    public static string randomTip
    {
        get
        {
            if (!Alive(instance) || instance!.tips.Length == 0) return "";
            return instance.tips[GameRandom.Range(0, instance.tips.Length)];
        }
    }

    /// Whether a level is being prepared.
    public static bool IsPreparing => Alive(instance) && instance!._prepare is { IsDone: false };

    /// The play scene of the level about to be loaded.
    public static string SceneForNextLevel(UserData? user) => user is { isSpecialLevel: true } ? PyramidScene : BattleScene;

    protected override void Awake()
    {
        if (Alive(instance) && instance != this)
        {
            Log.Warning("[LoadGameContent] a second copy on '" + Name + "' removes itself");
            Enabled = false;
            Destroy(SceneObject);
            return;
        }
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// Starts the level preparation.
    public static void PrepairDataToPlay()
    {
        if (!Alive(instance))
        {
            Log.Error("[LoadGameContent] no instance: the level cannot be prepared");
            return;
        }
        instance!.StopCoroutine(instance._prepare);
        instance._prepare = instance.StartCoroutine(instance.Prepare());
    }

    private IEnumerator Prepare()
    {
        GameStateManager.Init();
        UILoadGame.Init(true, null);
        string status = LocalizedManager.Key("base_Loading") + LocalizedManager.Key("base_PleaseWait");
        while (UILoadGame.currentProcess < 0.1f)
        {
            UILoadGame.Process(0f, 1f, -1f, status);
            yield return null;
        }
        MusicManager.Stop(null, false, 0.25f);
        var swap = SceneHelper.Enqueue(SceneForNextLevel(DataManager.UserData));
        while (!swap.IsDone) yield return null;
        double started = Time.UnscaledTimeSinceStart;
        while (swap.Succeeded && !SceneHelper.isLoaded && Time.UnscaledTimeSinceStart - started < LoadedTimeLimit) yield return null;
        if (!swap.Succeeded || !SceneHelper.isLoaded)
        {
            Fail(swap.SceneName);
            yield break;
        }
        UIToast.Hide(true);
        GameStateManager.Ready(new MessageGSReady());
    }

    // The level cannot be played: say so and go back to the main screen.
    private static void Fail(string sceneName)
    {
        Log.Error("[LoadGameContent] \"" + sceneName + "\" could not be loaded; back to the main screen");
        var user = DataManager.UserData;
        if (user != null) user.isSpecialLevel = false;
        ShowError(FileStatus.TimeOut);
        UILoadGame.Init(false, null);
        GameStateManager.Idle();
    }

    /// The error popup for a failed download or load.
    public static void ShowError(FileStatus status)
    {
        string message = status switch
        {
            FileStatus.TimeOut => LocalizedManager.Key("base_DownloadFirstTime") + "\n\n" + LocalizedManager.Key("base_DownloadTimeOut"),
            FileStatus.NoInternet => LocalizedManager.Key("base_DownloadFirstTime") + "\n\n" + LocalizedManager.Key("base_PleaseCheckYourInternetConnection"),
            _ => LocalizedManager.Key("base_SomethingWrongs") + "\n ERROR #" + status,
        };
        PopupMes.Show("Oops...!", message, "Ok", null, "Cancel", null, true);
    }
}
