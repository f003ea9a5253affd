/*
 * Keeps the started voices in a table and logs some requests as text, so tests can check both.
 * Play adds a voice, SetVoice and Pause replace its entry, and Stop and Release remove it. Nothing
 * is timed here: a voice stays until the caller ends it.
 */
using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests;

/// A backend that makes no sound and writes down what the engine asked of it.
public sealed class FakeAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, (float volume, float pitch, bool paused)> _voices = new();
    /// <summary>
    /// Clips and voices share this counter: the first clip loaded gets 1, and a voice then played
    /// gets 2.
    /// </summary>
    private int _next;

    public FakeAudioBackend(bool ready) => IsReady = ready;

    public bool IsReady { get; }

    public List<string> Calls { get; } = new();

    public bool Disposed { get; private set; }

    public int Playing => _voices.Count;

    public (float volume, float pitch, bool paused) Voice(int id) => _voices[id];

    public IEnumerable<int> VoiceIds => _voices.Keys;

    public int LoadClip(string path, bool stream)
    {
        Calls.Add($"load {Path.GetFileName(path)} stream={stream}");
        return ++_next;
    }

    public void UnloadClip(int clip) => Calls.Add($"unload {clip}");

    public int Play(int clip, float volume, float pitch, bool loop)
    {
        int id = ++_next;
        _voices[id] = (volume, pitch, false);
        Calls.Add($"play {clip} loop={loop}");
        return id;
    }

    /// <summary>
    /// The old entry is read to keep its paused flag, so an ended voice throws here.
    /// </summary>
    public void SetVoice(int voice, float volume, float pitch) => _voices[voice] = (volume, pitch, _voices[voice].paused);

    public void SetLoop(int voice, bool loop) => Calls.Add($"loop {voice}={loop}");

    public void Pause(int voice, bool paused) => _voices[voice] = (_voices[voice].volume, _voices[voice].pitch, paused);

    public void Stop(int voice) => _voices.Remove(voice);

    public void Release(int voice)
    {
        _voices.Remove(voice);
        // Stop leaves no such entry, so the log tells the two apart.
        Calls.Add($"release {voice}");
    }

    public void Update() { }

    public void Dispose() => Disposed = true;
}
