/*
 * Loads sound files into clips keyed by full path, so repeated requests share one clip and a
 * failed file is not read again until the caches are cleared. LoadResource and LoadAllResources
 * turn names and folders under ResourcesPath into file paths for LoadClip, which gets the length
 * from ReadInfo and a playing handle from a ready backend. On disposal UnloadClips empties both
 * caches, after the voices have ended and before the backend closes.
 */
namespace PosePatrol.Engine;

public sealed partial class AudioSystem
{
    private static readonly string[] Extensions = { ".wav", ".ogg" };
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds full paths of unreadable files and also resource stems without an extension, so each
    /// is warned about once.
    /// </summary>
    private readonly HashSet<string> _failed = new(StringComparer.Ordinal);

    /// Folder that resource names are looked up in.
    public static string ResourcesPath => Path.Combine(Application.ContentPath, "Resources");

    internal AudioClip? LoadClip(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        string full = Path.GetFullPath(Path.IsPathRooted(path) ? path : Path.Combine(Application.ContentPath, path));
        if (_clips.TryGetValue(full, out var cached)) return cached;
        if (_failed.Contains(full)) return null;
        var info = ReadInfo(full);
        if (info == null)
        {
            _failed.Add(full);
            return null;
        }
        bool stream = info.Value.Seconds >= StreamFromSeconds;
        // With handle 0 the clip is still cached with its length, so its voices are timed in
        // silence.
        int handle = Backend is { IsReady: true } b ? b.LoadClip(full, stream) : 0;
        var clip = new AudioClip(full, info.Value, stream, handle);
        _clips.Add(full, clip);
        return clip;
    }

    internal AudioClip? LoadResource(string resourcePath)
    {
        if (string.IsNullOrEmpty(resourcePath)) return null;
        string stem = Path.Combine(ResourcesPath, resourcePath);
        // A .wav wins over an .ogg of the same name; if that .wav cannot be read the result is
        // null and the .ogg is not tried.
        foreach (var ext in Extensions)
            if (File.Exists(stem + ext)) return LoadClip(stem + ext);
        string key = Path.GetFullPath(stem);
        if (_failed.Add(key)) Log.Warning($"[Audio] no sound resource \"{resourcePath}\" (.wav or .ogg) under {ResourcesPath}");
        return null;
    }

    internal int LoadAllResources(string folder, List<AudioClip> results)
    {
        string dir = Path.Combine(ResourcesPath, folder);
        if (!Directory.Exists(dir)) return 0;
        var files = new List<string>();
        foreach (var ext in Extensions) files.AddRange(Directory.GetFiles(dir, "*" + ext));
        // GetFiles guarantees no order; the ordinal sort makes it repeatable, with a.ogg before
        // a.wav.
        files.Sort(StringComparer.Ordinal);
        int count = 0;
        foreach (var file in files)
        {
            var clip = LoadClip(file);
            if (clip == null) continue;
            results.Add(clip);
            count++;
        }
        return count;
    }

    // Reads the headers once; every failure is one warning line and a null.
    private static AudioFileInfo? ReadInfo(string full)
    {
        try
        {
            if (!File.Exists(full))
            {
                Log.Warning($"[Audio] missing sound file {full}");
                return null;
            }
            var info = AudioFileInfo.Read(full);
            if (info == null) Log.Warning($"[Audio] {full} is not a WAV or Ogg Vorbis file");
            return info;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warning($"[Audio] cannot read {full}: {e.Message}");
            return null;
        }
    }

    private void UnloadClips()
    {
        foreach (var clip in _clips.Values)
        {
            if (clip.Handle != 0) Backend?.UnloadClip(clip.Handle);
            // Callers may still hold the clip; 0 keeps Start from passing a released handle to the
            // backend.
            clip.Handle = 0;
        }
        _clips.Clear();
        _failed.Clear();
    }
}
