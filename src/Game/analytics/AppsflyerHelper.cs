using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The attribution helper. Until the attribution service is wired in there is never an instance,
/// so events take the no-instance path: nothing is sent.
public sealed class AppsflyerHelper : Component
{
    /// The live helper, or null.
    public static AppsflyerHelper? instance { get; private set; }

    protected override void Awake()
    {
        if (RemoveIfSecondCopyOf(instance)) return;
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// Sends an attribution event with text values (nothing without an instance).
    public static void SendEvent(string eventName, Dictionary<string, string> values)
    {
        if (instance == null) return;
        Log.Info("[Appsflyer] " + eventName);
    }
}
