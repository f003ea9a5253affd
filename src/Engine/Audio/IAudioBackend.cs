namespace PosePatrol.Engine;

/// Plays sound for the engine: raylib's device, or nothing. The engine keeps all playback state
/// (position, looping, end) itself; the backend only makes the sound. Handles are positive; 0 is "none".
public interface IAudioBackend : IDisposable
{
    /// Whether a device is making sound.
    bool IsReady { get; }

    /// Loads a file for playing, streamed (long music) or in memory; 0 when it cannot.
    int LoadClip(string path, bool stream);

    /// Releases a loaded clip (its voices stop).
    void UnloadClip(int clip);

    /// Starts a voice of a clip; 0 when none could start.
    int Play(int clip, float volume, float pitch, bool loop);

    /// Changes a playing voice's volume (0..1, master included) and pitch.
    void SetVoice(int voice, float volume, float pitch);

    /// Switches a playing voice's looping on or off.
    void SetLoop(int voice, bool loop);

    /// Pauses or resumes a voice.
    void Pause(int voice, bool paused);

    /// Stops a voice now; its handle is free afterwards.
    void Stop(int voice);

    /// The engine's timer says the voice has ended: let it play out what is still queued, then free it.
    /// The handle is not used again by the engine.
    void Release(int voice);

    /// Per-frame work: feeds music streams, restarts looping sounds.
    void Update();
}
