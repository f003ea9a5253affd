namespace PosePatrol.Game;

/// Where the UI asks for sound effects by name; the sound manager sets <see cref="Play"/>.
/// Until it does, UI sounds are silent.
public static class UISound
{
    /// Plays a named sound effect (the file name of the effect).
    public static Action<string>? Play { get; set; }

    /// Plays through <see cref="Play"/> when a name is given and a player is set; true when handed over.
    public static bool TryPlay(string? name)
    {
        if (string.IsNullOrEmpty(name) || Play == null) return false;
        try { Play(name); }
        catch (Exception e) { PosePatrol.Engine.Log.Error($"[UISound] {name}: {e.Message}"); }
        return true;
    }
}
