namespace PosePatrol.Engine;

/// Clips, playing voices and the master volume. The engine times every voice itself (unscaled
/// seconds × pitch against the clip's length), so playback state is the same with a device, without
/// one, and in replays; the backend only makes the sound.
public sealed partial class AudioSystem : IDisposable
{
    private readonly List<AudioVoice> _voices = new();
    private readonly Stack<AudioVoice> _spare = new();
    private float _master = 1f;
    private bool _disposed;

    internal AudioSystem(IAudioBackend? backend) => Backend = backend;

    /// The audio backend, or null for silence.
    public IAudioBackend? Backend { get; }

    /// True when nothing will be heard (no backend, or no device).
    public bool IsSilent => Backend is not { IsReady: true };

    /// Clips at least this long stream from disk while playing (music); shorter ones load into memory.
    public float StreamFromSeconds { get; set; } = 10f;

    /// Master volume, 0..1; every voice is multiplied by it.
    public float MasterVolume
    {
        get => _master;
        set
        {
            float v = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
            if (v == _master) return;
            _master = v;
            for (int i = 0; i < _voices.Count; i++) PushVolume(_voices[i]);
        }
    }

    /// Voices playing or paused now.
    public int VoiceCount => _voices.Count;

    internal AudioVoice Start(AudioSource owner, AudioClip clip, float volumeScale, bool loop, bool oneShot)
    {
        var v = _spare.Count > 0 ? _spare.Pop() : new AudioVoice();
        v.Owner = owner;
        v.Clip = clip;
        v.Position = 0;
        v.VolumeScale = volumeScale;
        v.Loop = loop;
        v.OneShot = oneShot;
        v.BackendVoice = clip.Handle != 0 && Backend is { IsReady: true } b ? b.Play(clip.Handle, VolumeOf(v), owner.Pitch, loop) : 0;
        _voices.Add(v);
        owner.VoiceCount++;
        return v;
    }

    internal void Stop(AudioVoice voice)
    {
        int i = _voices.IndexOf(voice);
        if (i >= 0) End(i);
    }

    internal void StopAll(AudioSource owner)
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
            if (_voices[i].Owner == owner) End(i);
    }

    internal void SetLoop(AudioVoice voice, bool loop)
    {
        voice.Loop = loop;
        if (voice.BackendVoice != 0) Backend?.SetLoop(voice.BackendVoice, loop);
    }

    internal void SetPaused(AudioSource owner, bool paused)
    {
        for (int i = 0; i < _voices.Count; i++)
            if (_voices[i].Owner == owner && _voices[i].BackendVoice != 0) Backend?.Pause(_voices[i].BackendVoice, paused);
    }

    internal void Refresh(AudioSource owner)
    {
        for (int i = 0; i < _voices.Count; i++)
            if (_voices[i].Owner == owner) PushVolume(_voices[i]);
    }

    internal void Update(float unscaledDelta)
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (v.Owner.IsPaused) continue;
            v.Position += unscaledDelta * v.Owner.Pitch;
            if (v.Position < v.Clip.Length) continue;
            if (v.Loop && v.Clip.Length > 0) { v.Position %= v.Clip.Length; continue; }
            var owner = v.Owner;
            End(i, playedOut: true);
            if (owner.VoiceCount == 0 && owner.DestroyObjectWhenDone) SceneObject.Destroy(owner.SceneObject);
        }
        Backend?.Update();
    }

    // A voice that played out is released, not stopped, so the device's queued tail is not cut off.
    private void End(int index, bool playedOut = false)
    {
        var v = _voices[index];
        _voices.RemoveAt(index);
        if (v.BackendVoice != 0)
        {
            if (playedOut) Backend?.Release(v.BackendVoice);
            else Backend?.Stop(v.BackendVoice);
        }
        v.Owner.VoiceCount--;
        if (v.Owner.Main == v) v.Owner.Main = null;
        v.Owner = null!;
        v.Clip = null!;
        _spare.Push(v);
    }

    private float VolumeOf(AudioVoice v) => v.Owner.EffectiveVolume * v.VolumeScale * _master;

    private void PushVolume(AudioVoice v)
    {
        if (v.BackendVoice != 0) Backend?.SetVoice(v.BackendVoice, VolumeOf(v), v.Owner.Pitch);
    }

    /// Stops every voice, releases the clips and closes the backend.
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        for (int i = _voices.Count - 1; i >= 0; i--) End(i);
        UnloadClips();
        Backend?.Dispose();
    }
}
