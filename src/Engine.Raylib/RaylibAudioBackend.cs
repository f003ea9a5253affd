using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace PosePatrol.Engine.Raylib;

/// Sound through raylib's audio device: effects as in-memory sounds (aliases let one clip overlap
/// itself), long clips as music streams fed every frame (one stream per playing voice). raylib has only a master volume, so each
/// voice gets its own volume already multiplied by ours. With no device everything is silent and
/// one line says so. Main thread only; dispose before the window closes.
public sealed class RaylibAudioBackend : IAudioBackend
{
    /// Most voices one in-memory clip plays at once; more are silent.
    public const int MaxVoicesPerClip = 16;

    /// Most streams one long clip plays at once (each reads the file on its own); more are silent.
    public const int MaxStreamsPerClip = 4;

    private readonly List<RaylibClip?> _clips = new();
    private readonly List<RaylibVoice> _voices = new();
    private readonly Stack<int> _freeVoices = new();
    private readonly TraceLogLevel _logLevel;
    private bool _disposed;
    private bool _opened;
    private bool _ready;

    /// A backend on the default audio device, which opens when first asked for (the first sound
    /// loaded), so no frame before it waits; raylib's log level is set to <paramref name="logLevel"/> afterwards.
    public RaylibAudioBackend(TraceLogLevel logLevel = TraceLogLevel.Warning) => _logLevel = logLevel;

    /// Whether the device is open (opening it now if it was never asked for).
    public bool IsReady
    {
        get
        {
            Open();
            return _ready;
        }
    }

    private void Open()
    {
        if (_opened || _disposed) return;
        _opened = true;
        // raylib warns about a missing device in its own words; the one line below says it instead.
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        RL.InitAudioDevice();
        RL.SetTraceLogLevel(_logLevel);
        _ready = RL.IsAudioDeviceReady();
        if (!_ready) Log.Warning("[Audio] no audio device: the game runs silent.");
    }

    /// Loads a sound or a music stream; 0 when the device is missing or the file does not decode.
    public int LoadClip(string path, bool stream)
    {
        if (!IsReady) return 0;
        var clip = stream ? RaylibClip.LoadMusic(path) : RaylibClip.LoadSound(path);
        if (clip == null)
        {
            Log.Warning($"[Audio] raylib cannot decode {path}");
            return 0;
        }
        _clips.Add(clip);
        return _clips.Count;
    }

    /// Stops the clip's voices and frees its samples.
    public void UnloadClip(int clip)
    {
        var c = ClipAt(clip);
        if (c == null) return;
        for (int i = 0; i < _voices.Count; i++)
            if (_voices[i].Clip == c) Stop(i + 1);
        c.Unload();
        _clips[clip - 1] = null;
    }

    /// Starts a voice; 0 when the clip has no free voice.
    public int Play(int clip, float volume, float pitch, bool loop)
    {
        var c = ClipAt(clip);
        if (c == null) return 0;
        if (c.IsMusic)
        {
            if (!c.TryTakeMusic(MaxStreamsPerClip, out var music)) return 0;
            int m = FreeVoice();
            _voices[m - 1].BeginMusic(c, music, loop, volume, pitch);
            return m;
        }
        if (!c.TryTakeSound(MaxVoicesPerClip, out var sound)) return 0;
        int id = FreeVoice();
        _voices[id - 1].BeginSound(c, sound, loop, volume, pitch);
        return id;
    }

    /// Changes a voice's volume and pitch.
    public void SetVoice(int voice, float volume, float pitch) => VoiceAt(voice)?.Set(volume, pitch);

    /// Switches a voice's looping on or off.
    public void SetLoop(int voice, bool loop) => VoiceAt(voice)?.SetLoop(loop);

    /// Pauses or resumes a voice.
    public void Pause(int voice, bool paused) => VoiceAt(voice)?.Pause(paused);

    /// Stops a voice and frees its handle.
    public void Stop(int voice)
    {
        var v = VoiceAt(voice);
        if (v == null) return;
        v.Stop();
        _freeVoices.Push(voice);
    }

    /// Lets a voice play out its queued tail; its handle frees once raylib has finished it.
    public void Release(int voice) => VoiceAt(voice)?.Release();

    /// Feeds music streams, restarts looping sounds that ran out and frees released voices that finished.
    public void Update()
    {
        for (int i = 0; i < _voices.Count; i++)
            if (_voices[i].Update()) Stop(i + 1);
    }

    /// Stops and frees every sound and stream, then closes the device.
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        for (int i = 0; i < _voices.Count; i++) Stop(i + 1);
        for (int i = 0; i < _clips.Count; i++) if (_clips[i] != null) UnloadClip(i + 1);
        if (_ready) RL.CloseAudioDevice();
        _ready = false;
    }

    private int FreeVoice()
    {
        if (_freeVoices.Count > 0) return _freeVoices.Pop();
        _voices.Add(new RaylibVoice());
        return _voices.Count;
    }

    private RaylibClip? ClipAt(int handle) => handle > 0 && handle <= _clips.Count ? _clips[handle - 1] : null;

    private RaylibVoice? VoiceAt(int handle) => handle > 0 && handle <= _voices.Count && _voices[handle - 1].Clip != null ? _voices[handle - 1] : null;
}
