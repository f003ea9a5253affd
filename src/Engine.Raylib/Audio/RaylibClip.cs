using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace PosePatrol.Engine.Raylib;

/// One loaded clip: a music stream, or a sound with the aliases that let it overlap itself.
internal sealed class RaylibClip
{
    private readonly Stack<Sound> _free = new();
    private readonly List<Sound> _aliases = new();
    private bool _baseTaken;

    private RaylibClip(bool isMusic) => IsMusic = isMusic;

    public bool IsMusic { get; }

    public Music Music;

    public Sound Sound;

    public static RaylibClip? LoadSound(string path)
    {
        var sound = RL.LoadSound(path);
        return RL.IsSoundValid(sound) ? new RaylibClip(false) { Sound = sound } : null;
    }

    public static RaylibClip? LoadMusic(string path)
    {
        var music = RL.LoadMusicStream(path);
        return RL.IsMusicValid(music) ? new RaylibClip(true) { Music = music } : null;
    }

    /// A sound to play: a free one, the base sound, or a new alias while under the cap.
    public bool TryTakeSound(int maxVoices, out Sound sound)
    {
        if (_free.Count > 0) { sound = _free.Pop(); return true; }
        if (!_baseTaken) { _baseTaken = true; sound = Sound; return true; }
        if (_aliases.Count + 1 >= maxVoices) { sound = default; return false; }
        sound = RL.LoadSoundAlias(Sound);
        _aliases.Add(sound);
        return true;
    }

    public void ReturnSound(Sound sound) => _free.Push(sound);

    // Aliases first: they share the base sound's samples.
    public void Unload()
    {
        if (IsMusic)
        {
            RL.UnloadMusicStream(Music);
            return;
        }
        foreach (var alias in _aliases) RL.UnloadSoundAlias(alias);
        _aliases.Clear();
        _free.Clear();
        RL.UnloadSound(Sound);
    }
}
