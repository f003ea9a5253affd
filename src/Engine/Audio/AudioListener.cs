namespace PosePatrol.Engine;

/// The listener: the master volume every source is multiplied by.
public static class AudioListener
{
    /// Master volume, 0..1.
    public static float Volume
    {
        get => GameHost.Current?.Audio.MasterVolume ?? 1f;
        set { if (GameHost.Current != null) GameHost.Current.Audio.MasterVolume = value; }
    }
}
