namespace PosePatrol.ContentTools.Audio;

// A named clip under Resources/Sounds; the name is what the game asks for.
public sealed record SoundEffect(string Name, Func<Track> Make)
{
    public string Path => $"Resources/Sounds/{Name}.wav";
}
