namespace PosePatrol.Engine;

/// A sound loaded from a WAV or Ogg Vorbis file: its name, length and format. Clips are cached by
/// path; a missing or unreadable file is logged once and gives null, never an exception.
public sealed class AudioClip
{
    internal AudioClip(string path, AudioFileInfo info, bool streamed, int handle)
    {
        Path = path;
        Name = System.IO.Path.GetFileNameWithoutExtension(path);
        Length = info.Seconds;
        Channels = info.Channels;
        Frequency = info.SampleRate;
        Samples = info.Frames;
        Streamed = streamed;
        Handle = handle;
    }

    /// File name without extension.
    public string Name { get; }

    /// Full path of the file.
    public string Path { get; }

    /// Length in seconds.
    public float Length { get; }

    /// Number of channels.
    public int Channels { get; }

    /// Sample frames per second.
    public int Frequency { get; }

    /// Length in sample frames.
    public long Samples { get; }

    /// Whether it streams from disk while playing (long music) instead of sitting in memory.
    public bool Streamed { get; }

    internal int Handle { get; set; }

    /// Loads (or finds in the cache) a clip by file path; relative paths start at the content folder.
    public static AudioClip? Load(string path) => Audio?.LoadClip(path);

    /// Loads a clip by resource name without extension ("Sounds/sfx_click"), from the content's
    /// Resources folder, trying .wav then .ogg.
    public static AudioClip? LoadResource(string resourcePath) => Audio?.LoadResource(resourcePath);

    /// Starts loading a clip by resource name; the request finishes at the start of the next frame.
    public static AudioClipRequest LoadResourceAsync(string resourcePath)
    {
        var request = new AudioClipRequest(resourcePath);
        var host = GameHost.Current;
        MainThreadQueue.Post(() =>
        {
            // A request that outlives its host finishes empty.
            request.Finish(host != null && GameHost.Current == host ? host.Audio.LoadResource(resourcePath) : null);
        });
        return request;
    }

    /// Loads every clip of a resource folder into <paramref name="results"/>; returns how many.
    public static int LoadAllResources(string folder, List<AudioClip> results) => Audio?.LoadAllResources(folder, results) ?? 0;

    private static AudioSystem? Audio
    {
        get
        {
            var audio = GameHost.Current?.Audio;
            if (audio == null) Log.Warning("[Audio] no running host: clips cannot load.");
            return audio;
        }
    }

    /// Name, for logs.
    public override string ToString() => Name;
}
