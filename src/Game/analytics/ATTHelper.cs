using System.Collections;

namespace PosePatrol.Game;

/// The tracking-consent step the advertising start-up waits for. The desktop shows no consent
/// prompt: the step lasts one frame.
public static class ATTHelper
{
    /// Waits one frame.
    public static IEnumerator DOCheckATT()
    {
        yield return null;
    }
}
