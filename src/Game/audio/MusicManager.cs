using PosePatrol.Engine;

namespace PosePatrol.Game;

/// A second music channel with its own on/off switch. The game starts no music on it; the flow
/// pauses, resumes and stops it around play, and its switch gates the start-up sound.
public sealed class MusicManager : Component
{
    private const string FadeId = "MusicManager.Fade";

    public AudioSource? audioSource;
    public AudioClip? defaultClip;
    public Toggle? musicToggle;
    public float volume = 0.5f;

    /// The live music channel.
    public static MusicManager? instance { get; private set; }

    /// True when there is no music switch or it is on.
    public static bool IsOn => !Alive(instance) || instance!.musicToggle == null || instance.musicToggle.IsOn;

    protected override void Awake()
    {
        instance = this;
        audioSource ??= GetComponent<AudioSource>() ?? SceneObject.AddComponent<AudioSource>();
        audioSource.Loop = true;
        audioSource.Volume = volume;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// Holds the music where it is.
    public static void Pause() => instance?.audioSource?.Pause();

    /// Resumes paused music, fading it back in over <paramref name="fadeTime"/> seconds.
    public static void UnPause(float fadeTime)
    {
        var m = instance;
        if (!Alive(m) || m!.audioSource == null) return;
        m.audioSource.UnPause();
        m.Fade(m.volume, fadeTime, null);
    }

    /// Fades the music out over <paramref name="fadeTime"/> seconds and stops it, then calls back.
    /// <paramref name="pitch"/> also bends the pitch down during the fade.
    public static void Stop(Action? actionOnDone, bool pitch, float fadeTime)
    {
        var m = instance;
        if (!Alive(m) || m!.audioSource == null || !m.audioSource.IsPlaying)
        {
            actionOnDone?.Invoke();
            return;
        }
        var source = m.audioSource;
        if (pitch) Tween.To(() => source.Pitch, v => source.Pitch = v, 0.5f, fadeTime).SetTarget(source).SetUpdate(true);
        m.Fade(0f, fadeTime, () =>
        {
            source.Stop();
            source.Pitch = 1f;
            source.Volume = m.volume;
            actionOnDone?.Invoke();
        });
    }

    private void Fade(float to, float seconds, Action? done)
    {
        var source = audioSource!;
        Tweens.Kill(FadeId);
        Tween.To(() => source.Volume, v => source.Volume = v, to, seconds)
            .SetTarget(source).SetId(FadeId).SetUpdate(true).OnComplete(done);
    }
}
