using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace PosePatrol.Engine.Raylib;

/// One playing voice of a clip; reused after it stops.
internal sealed class RaylibVoice
{
    private Sound _sound;
    private bool _loop;
    private bool _paused;
    private bool _releasing;

    public RaylibClip? Clip { get; private set; }

    public void Begin(RaylibClip clip, Sound sound, bool loop, float volume, float pitch)
    {
        Clip = clip;
        _sound = sound;
        _loop = loop;
        _paused = false;
        _releasing = false;
        Set(volume, pitch);
        if (clip.IsMusic)
        {
            clip.Music.Looping = loop;
            RL.StopMusicStream(clip.Music);
            RL.PlayMusicStream(clip.Music);
        }
        else RL.PlaySound(sound);
    }

    public void Set(float volume, float pitch)
    {
        if (Clip == null) return;
        if (Clip.IsMusic)
        {
            RL.SetMusicVolume(Clip.Music, volume);
            RL.SetMusicPitch(Clip.Music, pitch);
        }
        else
        {
            RL.SetSoundVolume(_sound, volume);
            RL.SetSoundPitch(_sound, pitch);
        }
    }

    public void SetLoop(bool loop)
    {
        _loop = loop;
        if (Clip is { IsMusic: true }) Clip.Music.Looping = loop;
    }

    public void Pause(bool paused)
    {
        if (Clip == null || _paused == paused) return;
        _paused = paused;
        if (Clip.IsMusic)
        {
            if (paused) RL.PauseMusicStream(Clip.Music); else RL.ResumeMusicStream(Clip.Music);
        }
        else if (paused) RL.PauseSound(_sound);
        else RL.ResumeSound(_sound);
    }

    public void Stop()
    {
        if (Clip == null) return;
        if (Clip.IsMusic) RL.StopMusicStream(Clip.Music);
        else
        {
            RL.StopSound(_sound);
            Clip.ReturnSound(_sound);
        }
        Clip = null;
    }

    public void Release()
    {
        _releasing = true;
        _loop = false;
        if (Clip is { IsMusic: true }) Clip.Music.Looping = false;
    }

    // Streams need feeding every frame; raylib sounds have no loop flag, so a looping one restarts
    // when it runs out. True when a released voice has finished and can be freed.
    public bool Update()
    {
        if (Clip == null || _paused) return false;
        if (Clip.IsMusic)
        {
            RL.UpdateMusicStream(Clip.Music);
            return _releasing && !RL.IsMusicStreamPlaying(Clip.Music);
        }
        bool playing = RL.IsSoundPlaying(_sound);
        if (_loop && !playing) RL.PlaySound(_sound);
        return _releasing && !playing;
    }
}
