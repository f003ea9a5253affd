using System.Collections;

namespace PosePatrol.Game;

/// The tracking-consent step the advertising start-up waits for; the desktop asks nothing.
public static class ATTHelper
{
    /// Waits one frame and ends.
    public static IEnumerator DOCheckATT()
    {
        yield return null;
    }
}
