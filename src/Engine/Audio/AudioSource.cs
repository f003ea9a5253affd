using System.Numerics;

namespace PosePatrol.Engine;

/// Plays clips from a scene object: once or looping, with volume, mute and pitch, plus overlapping
/// one-shots. Switching the component or its object off stops it.
public sealed class AudioSource : Component
{
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _mute;
    private bool _loop;

    internal AudioVoice? Main;
    internal int VoiceCount;
    internal bool IsPaused;

    /// The clip <see cref="Play"/> plays; changing it stops the clip playing now.
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (_clip == value) return;
            if (Main != null) Audio.Stop(Main);
            _clip = value;
        }
    }

    /// Whether <see cref="Play"/> loops the clip until stopped.
    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (Main != null) Audio.SetLoop(Main, value);
        }
    }

    /// Volume, 0..1 (times the master volume).
    public float Volume
    {
        get => _volume;
        set { _volume = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f); Audio.Refresh(this); }
    }

    /// Silences the source without stopping it.
    public bool Mute
    {
        get => _mute;
        set { _mute = value; Audio.Refresh(this); }
    }

    /// Playback speed and pitch, 0.01..3 (1 is normal); a clip at pitch 2 ends in half its length.
    public float Pitch
    {
        get => _pitch;
        set { _pitch = Math.Clamp(float.IsFinite(value) ? value : 1f, 0.01f, 3f); Audio.Refresh(this); }
    }

    /// Plays the clip whenever the source is switched on (off by default).
    public bool PlayOnAwake { get; set; }

    /// Destroys the source's object once everything it plays has ended (temporary sources).
    public bool DestroyObjectWhenDone { get; set; }

    /// Something is playing (the clip or a one-shot) and not paused.
    public bool IsPlaying => VoiceCount > 0 && !IsPaused;

    /// Seconds into the clip started by <see cref="Play"/>.
    public float Time => Main?.Position ?? 0f;

    internal float EffectiveVolume => _mute ? 0f : _volume;

    private static AudioSystem Audio => GameHost.Require().Audio;

    /// Plays <see cref="Clip"/> from the start (restarting it if it plays); nothing when there is no clip or the source is off.
    public void Play()
    {
        if (!IsActiveAndEnabled || IsDestroyed) return;
        if (Main != null) Audio.Stop(Main);
        UnPause();
        if (_clip != null) Main = Audio.Start(this, _clip, 1f, _loop, oneShot: false);
    }

    /// Plays a clip once over whatever plays, at <paramref name="volumeScale"/> times the volume.
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !IsActiveAndEnabled || IsDestroyed) return;
        UnPause();
        Audio.Start(this, clip, Math.Clamp(volumeScale, 0f, 1f), loop: false, oneShot: true);
    }

    /// Stops the clip and every one-shot.
    public void Stop()
    {
        Audio.StopAll(this);
        IsPaused = false;
    }

    /// Holds everything at its place until <see cref="UnPause"/>.
    public void Pause()
    {
        if (VoiceCount == 0 || IsPaused) return;
        IsPaused = true;
        Audio.SetPaused(this, true);
    }

    /// Resumes after <see cref="Pause"/>.
    public void UnPause()
    {
        if (!IsPaused) return;
        IsPaused = false;
        Audio.SetPaused(this, false);
    }

    /// Plays a clip once from a new temporary object at a world position; the object is destroyed when the clip ends.
    public static AudioSource? PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip == null) return null;
        var obj = new SceneObject("One shot audio");
        obj.Transform.Position = position;
        var source = obj.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        source.DestroyObjectWhenDone = true;
        source.Play();
        return source;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        if (GameHost.Current != null) Stop();
    }
}
