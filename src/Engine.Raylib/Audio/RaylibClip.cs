using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace PosePatrol.Engine.Raylib;

/// One loaded clip: music streams opened from its file, or a sound with the aliases that let it
/// overlap itself. Each voice takes an instance of its own and gives it back when it stops.
internal sealed class RaylibClip
{
    private readonly string _path;
    private readonly Stack<Sound> _freeSounds = new();
    private readonly List<Sound> _aliases = new();
    private readonly Stack<Music> _freeMusic = new();
    private readonly List<Music> _music = new();
    private readonly Sound _sound;
    private bool _soundTaken;

    private RaylibClip(string path, bool isMusic, Sound sound)
    {
        _path = path;
        IsMusic = isMusic;
        _sound = sound;
    }

    public bool IsMusic { get; }

    public static RaylibClip? LoadSound(string path)
    {
        var sound = RL.LoadSound(path);
        return RL.IsSoundValid(sound) ? new RaylibClip(path, false, sound) : null;
    }

    public static RaylibClip? LoadMusic(string path)
    {
        var music = RL.LoadMusicStream(path);
        if (!RL.IsMusicValid(music)) return null;
        var clip = new RaylibClip(path, true, default);
        clip._music.Add(music);
        clip._freeMusic.Push(music);
        return clip;
    }

    /// A sound to play: a free one, the base sound, or a new alias while under the cap.
    public bool TryTakeSound(int maxVoices, out Sound sound)
    {
        if (_freeSounds.Count > 0) { sound = _freeSounds.Pop(); return true; }
        if (!_soundTaken) { _soundTaken = true; sound = _sound; return true; }
        if (_aliases.Count + 1 >= maxVoices) { sound = default; return false; }
        sound = RL.LoadSoundAlias(_sound);
        _aliases.Add(sound);
        return true;
    }

    /// A stream to play: a free one, or another stream of the same file while under the cap.
    public bool TryTakeMusic(int maxVoices, out Music music)
    {
        if (_freeMusic.Count > 0) { music = _freeMusic.Pop(); return true; }
        music = default;
        if (_music.Count >= maxVoices) return false;
        music = RL.LoadMusicStream(_path);
        if (!RL.IsMusicValid(music)) return false;
        _music.Add(music);
        return true;
    }

    public void ReturnSound(Sound sound) => _freeSounds.Push(sound);

    public void ReturnMusic(Music music) => _freeMusic.Push(music);

    // Aliases first: they share the base sound's samples.
    public void Unload()
    {
        foreach (var music in _music) RL.UnloadMusicStream(music);
        _music.Clear();
        _freeMusic.Clear();
        if (IsMusic) return;
        foreach (var alias in _aliases) RL.UnloadSoundAlias(alias);
        _aliases.Clear();
        _freeSounds.Clear();
        RL.UnloadSound(_sound);
    }
}
