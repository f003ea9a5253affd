using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Plays short sound effects by name from the "Sounds" resource folder; every sound gets its own
/// temporary object, so sounds overlap freely.
public sealed class SoundManager : Component
{
    /// Log prefix of this component.
    public static readonly string TAG = "[" + nameof(SoundManager) + "] ";

    private static readonly List<AudioClip> LoadBuffer = new();

    public bool loadAllSoundsAtStart = true;
    public string soundPath = "Sounds";
    public string soundIntro = "sfx_intro";
    public float soundVolume = 0.65f;
    public Toggle? soundToggle;
    public Transform? parrentTransform;

    /// The loaded sounds by file name without extension; survives scene changes.
    public static readonly Dictionary<string, AudioClip> allSounds = new(StringComparer.Ordinal);

    /// The most recently created manager.
    public static SoundManager? instance { get; private set; }

    protected override void Awake()
    {
        instance = this;
        parrentTransform = Transform;
        // The toast and the screen animations ask for their sounds by name through this slot.
        UISound.Play = Play;
    }

    protected override void Start()
    {
        if (loadAllSoundsAtStart) LoadAllSounds("");
        if (soundToggle != null) soundToggle.OnValueChanged.AddListener(ToggleSound);
        else Log.Warning(TAG + " soundToggle NULL");
        if (!string.IsNullOrEmpty(soundIntro) && (soundToggle == null || soundToggle.IsOn) && MusicManager.IsOn)
            Play(soundIntro);
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        UISound.Play = null;
    }

    /// Loads every clip of a resource folder (the sound folder when empty); the first of a name wins.
    public static void LoadAllSounds(string path)
    {
        if (string.IsNullOrEmpty(path)) path = instance?.soundPath ?? "Sounds";
        LoadBuffer.Clear();
        if (AudioClip.LoadAllResources(path, LoadBuffer) == 0)
        {
            Log.Error("[LoadAllSounds] " + path + " is not correct!?");
            return;
        }
        foreach (var clip in LoadBuffer) allSounds.TryAdd(clip.Name, clip);
        LoadBuffer.Clear();
    }

    /// Plays a named sound once; a name not loaded yet is loaded on first use.
    public static void Play(string fileName)
    {
        var manager = instance;
        if (!Alive(manager) || string.IsNullOrEmpty(fileName)) return;
        if (manager!.soundToggle != null && !manager.soundToggle.IsOn) return;
        if (!allSounds.TryGetValue(fileName, out var clip))
        {
            clip = AudioClip.LoadResource(manager.soundPath + "/" + fileName);
            if (clip != null) allSounds[fileName] = clip;
        }
        if (clip != null) manager.PlayClip(clip, false, Vector3.Zero);
        else Log.Warning(TAG + " There is no sound file with the name [" + fileName + "] in any of the Resources folders.\n Check that the spelling of the fileName (without the extension) is correct or if the file exists in under a Resources folder");
    }

    /// Plays a clip on a temporary object, optionally at a world position.
    public static AudioSource? PlayTemp(AudioClip? clip, bool setPos, Vector3 pos)
        => Alive(instance) && clip != null ? instance!.PlayClip(clip, setPos, pos) : null;

    /// The same as <see cref="PlayTemp"/>.
    public static AudioSource? PlayClipAt(AudioClip? clip, bool setPos, Vector3 pos) => PlayTemp(clip, setPos, pos);

    /// For interface buttons: plays a named sound.
    public void UIPlay(string fileName) => Play(fileName);

    /// Wired to the effects switch: switching it on clicks.
    public void ToggleSound(bool isOn)
    {
        if (isOn) Play("sfx_click");
    }

    private AudioSource PlayClip(AudioClip clip, bool setPos, Vector3 pos)
    {
        var obj = new SceneObject("TempAudio - " + clip.Name, false);
        obj.Transform.SetParent(parrentTransform ?? Transform, false);
        if (setPos) obj.Transform.Position = pos;
        var source = obj.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = soundVolume;
        // The engine removes the object once the clip has played out.
        source.DestroyObjectWhenDone = true;
        obj.SetActive(true);
        source.Play();
        return source;
    }
}
