using System.Collections;
using System.Globalization;
using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class GameUIManager
{
    /// Real seconds the start-up waits for the profile before it starts a fresh one.
    public const float UserDataTimeLimit = 5f;

    private static readonly WaitForSecondsRealtime HalfSecond = new(0.5f);

    /// The start-up: data, sounds, ads (started beside the remote values), remote values, install tracking, the splash minimum,
    /// LoadMain, then the update popup or the main screen.
    public IEnumerator LoadGameData()
    {
        yield return DataManager.DoLoad();
        UIToast.ShowLoading("Loading... please wait!!", 3f, null);
        yield return WaitForUserData();
        SoundManager.LoadAllSounds("");
        // The ad networks start while the remote values come in and the splash is up.
        var adsStarting = StartCoroutine(AdsManager.DOInit());
        var defaults = new Dictionary<string, object>
        {
            ["suggestUpdateVersion"] = DataManager.GameConfig!.suggestUpdateVersion,
            ["minLevelToShowInter"] = DataManager.GameConfig.minLevelToShowInter,
        };
        yield return FirebaseManager.DoCheckStatus(defaults, 2.5f);
        yield return FirebaseManager.DoFetchRemoteData(OnRemoteFetched, 12, 2.5f);
        TrackInstall(DataManager.UserData!);
        // The splash's first frame is drawn whatever the wait: only the time after it counts as waiting.
        if (SecondsSinceStart < waitTimeForLoadAd && Time.FrameCount == _startFrame) yield return null;
        double waitStarted = Time.UnscaledTimeSinceStart;
        while (SecondsSinceStart < waitTimeForLoadAd)
        {
            BuildOneLater();
            yield return null;
        }
        DeliberateWaitSeconds += Time.UnscaledTimeSinceStart - waitStarted;
        while (buildLater.Count > 0) BuildOneLater();
        while (!adsStarting.IsDone) yield return null;
        GameStateManager.LoadMain();
        // The loading is over: its toast must not stay over the screens that take taps now.
        UIToast.EndLoading();
        if (DataManager.UserData!.VersionCurrent < DataManager.GameConfig.suggestUpdateVersion)
        {
            ForeUpdate();
            LogLoadTime();
            yield break;
        }
        if (startLevel < 0 && DataManager.GameConfig.timeToWaitOpenAd > 0f)
        {
            waitStarted = Time.UnscaledTimeSinceStart;
            yield return new WaitForSecondsRealtime(DataManager.GameConfig.timeToWaitOpenAd);
            DeliberateWaitSeconds += Time.UnscaledTimeSinceStart - waitStarted;
        }
        EnterGame();
        yield return HalfSecond;
        splashScreen?.Hide();
        LogLoadTime();
    }

    private void BuildOneLater()
    {
        if (buildLater.Count == 0) return;
        var build = buildLater[0];
        buildLater.RemoveAt(0);
        build();
    }

    // The main screen, or the developer start's level.
    private void EnterGame()
    {
        StartupDone = true;
        if (startLevel < 0)
        {
            GameStateManager.Idle();
            return;
        }
        if (startPyramid) DevStart.MakeProfileReachPyramid(DataManager.UserData!, startLevel, startPyramidTutorialSeen);
        else DevStart.MakeProfileReach(DataManager.UserData!, startLevel);
        GameStateManager.LoadGame();
    }

    private void LogLoadTime() => Log.Info("loadGameIn: " + SecondsSinceStart.ToString(CultureInfo.InvariantCulture) + "s");

    // The data manager makes a profile on load; should it still be missing, a fresh one keeps the game going.
    private static IEnumerator WaitForUserData()
    {
        double started = Time.UnscaledTimeSinceStart;
        while (DataManager.UserData == null)
        {
            if (Time.UnscaledTimeSinceStart - started > UserDataTimeLimit)
            {
                Log.Error("[GameUIManager] no saved data after " + UserDataTimeLimit + " s: starting with a fresh profile");
                DataManager.UseFreshProfile();
                yield break;
            }
            DebugMode.Log("Load game data...", false);
            yield return null;
        }
    }

    // Remote values replace the authored ones only when the server sent them.
    private static void OnRemoteFetched(FirebaseStatus status)
    {
        var config = DataManager.GameConfig;
        if (status == FirebaseStatus.Success && DataManager.UserData != null && config != null)
        {
            if (FirebaseManager.RemoteHasValue("suggestUpdateVersion"))
                config.suggestUpdateVersion = FirebaseManager.RemoteGetValueInt("suggestUpdateVersion");
            if (FirebaseManager.RemoteHasValue("poseMinLevelToShowInter"))
            {
                int min = FirebaseManager.RemoteGetValueInt("poseMinLevelToShowInter");
                config.minLevelToShowInter = min == 0 ? 1 : min;
            }
        }
        MainThreadQueue.Post(() =>
        {
            Log.Info("DoFetchRemoteData_" + status);
            DebugMode.Log(DescribeConfig(config), false);
        });
    }

    private static string DescribeConfig(GameConfig? config) => config == null
        ? "GameConfig NULL"
        : "GameConfig suggestUpdateVersion " + config.suggestUpdateVersion + " minLevelToShowInter " + config.minLevelToShowInter;

    // Install or update, for the analytics user property "Type".
    private static void TrackInstall(UserData user)
    {
        int bundle = UIManager.BundleVersion;
        if (user.VersionInstall == 0)
        {
            user.VersionInstall = bundle;
            FirebaseManager.SetUser("Type", "New");
        }
        else if (user.VersionInstall != bundle) FirebaseManager.SetUser("Type", "Update");
        user.VersionCurrent = bundle;
    }
}
