namespace PosePatrol.Game;

public sealed partial class AdsManager
{
    // Frames a card may be missing before the show counts as lost (its own first frame included).
    private const int LostAfterFrames = 2;

    private static Action? _onCardLost;
    private static int _missingFrames;

    /// Watches the full-screen ad just put on screen: if its card goes away without the network
    /// reporting a close, <paramref name="onLost"/> resumes the game and answers ShowFailed.
    public static void WatchFullScreen(Action onLost)
    {
        _onCardLost = onLost;
        _missingFrames = 0;
    }

    /// A full-screen ad is on screen (or being put there), or took this frame's back key: screens
    /// that answer Escape leave it alone then.
    public static bool IsFullScreenShowing => _onCardLost != null || HouseAdNetwork.IsPresenting || HouseAdNetwork.BackKeyTaken;

    private static void EndWatch()
    {
        _onCardLost = null;
        _missingFrames = 0;
    }

    private static void WatchFrame()
    {
        if (_onCardLost == null) return;
        if (HouseAdNetwork.IsPresenting)
        {
            _missingFrames = 0;
            return;
        }
        if (++_missingFrames < LostAfterFrames) return;
        var lost = _onCardLost;
        EndWatch();
        HouseAdNetwork.Instance?.Card.Abandon();
        Engine.Log.Error("[AdsManager] the ad card left the screen without a close --> resume");
        lost();
    }
}
