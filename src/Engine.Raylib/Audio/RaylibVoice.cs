/*
 * Plays one sound or music instance taken from a clip. BeginSound or BeginMusic binds the
 * instance, Update then advances it, and Stop hands it back to the clip. A null Clip marks the
 * voice as idle, and Set, Pause, Stop and Update then do nothing.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace PosePatrol.Engine.Raylib;

/// One playing voice: a sound (or alias) or a music stream of a clip; reused after it stops.
internal sealed class RaylibVoice
{
    private Sound _sound;
    private Music _music;
    private bool _loop;
    private bool _paused;
    private bool _releasing;

    public RaylibClip? Clip { get; private set; }

    public void BeginSound(RaylibClip clip, Sound sound, bool loop, float volume, float pitch)
    {
        // Comes before Set, which returns early without a Clip. A voice still bound needs Stop
        // first, or its old instance never returns to its clip.
        Begin(clip, loop);
        _sound = sound;
        Set(volume, pitch);
        RL.PlaySound(sound);
    }

    public void BeginMusic(RaylibClip clip, Music music, bool loop, float volume, float pitch)
    {
        Begin(clip, loop);
        _music = music;
        _music.Looping = loop;
        Set(volume, pitch);
        RL.PlayMusicStream(_music);
    }

    private void Begin(RaylibClip clip, bool loop)
    {
        Clip = clip;
        _loop = loop;
        _paused = false;
        _releasing = false;
    }

    public void Set(float volume, float pitch)
    {
        if (Clip == null) return;
        if (Clip.IsMusic)
        {
            RL.SetMusicVolume(_music, volume);
            RL.SetMusicPitch(_music, pitch);
        }
        else
        {
            RL.SetSoundVolume(_sound, volume);
            RL.SetSoundPitch(_sound, pitch);
        }
    }

    /// <summary>
    /// Music is a struct, so the flag is changed on the stored copy that Update passes to raylib.
    /// </summary>
    public void SetLoop(bool loop)
    {
        _loop = loop;
        _music.Looping = loop;
    }

    public void Pause(bool paused)
    {
        if (Clip == null || _paused == paused) return;
        _paused = paused;
        if (Clip.IsMusic)
        {
            if (paused) RL.PauseMusicStream(_music); else RL.ResumeMusicStream(_music);
        }
        else if (paused) RL.PauseSound(_sound);
        else RL.ResumeSound(_sound);
    }

    /// <summary>
    /// Lets the current pass play out; the voice keeps its instance until Stop.
    /// </summary>
    public void Release()
    {
        _releasing = true;
        SetLoop(false);
    }

    public void Stop()
    {
        if (Clip == null) return;
        if (Clip.IsMusic)
        {
            RL.StopMusicStream(_music);
            Clip.ReturnMusic(_music);
        }
        else
        {
            RL.StopSound(_sound);
            Clip.ReturnSound(_sound);
        }
        // Makes a second Stop do nothing, so the instance is not pushed onto the free stack twice.
        Clip = null;
    }

    // Streams need feeding every frame; raylib sounds have no loop flag, so a looping one restarts
    // when it runs out. True when a released voice has finished and can be freed.
    public bool Update()
    {
        // A paused sound does not count as playing, so without this check a looping one would
        // restart.
        if (Clip == null || _paused) return false;
        if (Clip.IsMusic)
        {
            RL.UpdateMusicStream(_music);
            return _releasing && !RL.IsMusicStreamPlaying(_music);
        }
        bool playing = RL.IsSoundPlaying(_sound);
        if (_loop && !playing) RL.PlaySound(_sound);
        return _releasing && !playing;
    }
}
