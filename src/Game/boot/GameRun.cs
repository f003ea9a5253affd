using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Makes the game's host. Some game state lives in statics (the loaded save and catalogues, the
/// seams tests and screens swap, the debug switch, the level figures); the engine resets its own
/// on a new host, and this puts the game's back to their start values, so a process that makes more
/// than one host (a test run makes hundreds) never starts a run on what an earlier one left.
public static class GameRun
{
    private static Task? _warmUp;

    /// Puts the game's state to its start values on a worker now, while the desktop's window opens:
    /// in a fresh process that is all first-time set-up of the game's types (5-7 ms), which the next
    /// <see cref="NewHost"/> then need not do. That host waits for it and resets again itself.
    public static void WarmUpAhead() => _warmUp ??= Task.Run(WarmUp);

    /// A new host on <paramref name="options"/> (any earlier one is ended first) on clean game state.
    public static GameHost NewHost(HostOptions options)
    {
        // Never two resets at once.
        Interlocked.Exchange(ref _warmUp, null)?.Wait();
        var host = new GameHost(options);
        ResetProcessState();
        return host;
    }

    private static void WarmUp()
    {
        try
        {
            ResetProcessState();
        }
        catch (Exception e)
        {
            // Only the host's own reset counts; this one was to have the types ready.
            Log.Info("[Startup] the state warm-up stopped early: " + e.Message);
        }
    }

    /// Puts the game's process-wide state back to what a fresh process starts with.
    internal static void ResetProcessState()
    {
        FirebaseManager.ForgetState();
        AppsflyerHelper.Forget();
        AttributionService.Forget();
        DataManager.ForgetLoaded();
        SceneHelper.holdLoadOf = null;
        FileExtend.ForgetSaveFailure();
        GameStatisticsManager.ForgetFigures();
        DebugMode.ForgetSwitches();
        PoseLevelServices.Reset();
        AdsSettings.Forget();
        AdsAnalytics.Reset();
        ToastSeam.Notice = UIToast.ShowNotice;
        RewardAds.Reset();
        UIPopupSkin.Analytics = FirebaseManager.LogEvent;
        UIAnimation.ResetHooks();
        UISound.Play = null;
        UIManager.UrlOpener = new SystemUrlOpener();
        UIManager.shareUrl = UIManager.DefaultShareUrl;
        LocalizedManager.UseDefault();
        SoundManager.allSounds.Clear();
        GameQuality.Level = 1;
    }
}
