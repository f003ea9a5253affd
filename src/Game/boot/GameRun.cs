using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Makes the game's host. Some game state lives in statics (the loaded save and catalogues, the
/// seams tests and screens swap, the debug switch, the level figures); the engine resets its own
/// on a new host, and this puts the game's back to their start values, so a process that makes more
/// than one host (a test run makes hundreds) never starts a run on what an earlier one left.
public static class GameRun
{
    /// A new host on <paramref name="options"/> (any earlier one is ended first) on clean game state.
    public static GameHost NewHost(HostOptions options)
    {
        var host = new GameHost(options);
        ResetProcessState();
        return host;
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
