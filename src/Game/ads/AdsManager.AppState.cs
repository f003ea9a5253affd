using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class AdsManager
{
    private static bool _followAppState;

    /// The game is loading or in the menus, where an app-open ad may cover the screen; never in a level.
    public static bool IsMenuOrLoading => GameStateManager.CurrentState is GameState.None or GameState.LoadMain or GameState.Login
        or GameState.Idle or GameState.InShop or GameState.LuckySpin or GameState.DailyReward;

    /// Asks the app-open ad to show with the start-up placement.
    public static void ShowAdOpen()
    {
        Log.Info("ADOPEN WaitToShow: " + GameConfig.timeToWaitOpenAd + " is " + AdOpen.Status);
        if (GameConfig.timeToWaitOpenAd <= 0) return;
        Log.Info("ADOPEN WaitToShow: " + AdOpen.Status + " IsReady " + AdOpen.IsReady);
        AdOpen.ShowOpenAdIfAvailable("app_open");
    }

    private static void ResetAppState() => _followAppState = false;

    // The app-open start-up is done: follow the app's trips to the background from now on.
    private static void OnAdOpenReady()
    {
        _followAppState = true;
        ShowAdOpen();
    }

    protected override void OnApplicationPause(bool paused)
    {
        Log.Info("OnApplicationPause " + paused);
        IronHelper.OnAppPause(paused);
        if (_followAppState) OnAppStateChanged(!paused);
    }

    protected override void OnApplicationFocus(bool focused) => Log.Info("OnApplicationFocus " + focused);

    // Back in the foreground: an app-open ad when pacing allows, and (on the desktop, where a
    // window loses focus often) only in the menus, never over a level.
    private static void OnAppStateChanged(bool foreground)
    {
        Log.Info("App State is " + (foreground ? "Foreground" : "Background"));
        if (!foreground || GameConfig.timeToWaitOpenAd <= 0 || !IsMenuOrLoading) return;
        if (IsTimeToShowAdOpen) AdOpen.ShowOpenAdIfAvailable("app_pause");
    }
}
