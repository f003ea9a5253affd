using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests;

public sealed class AudioSourceTests : AudioFixture
{
    // A clip played once is playing until its length (divided by the pitch) has passed, then stops,
    // releasing its device voice to play out rather than cutting it.
    [Theory]
    [InlineData(1f, 0.45f, 0.55f)]
    [InlineData(2f, 0.2f, 0.3f)]
    [InlineData(0.5f, 0.95f, 1.05f)]
    public void PlayOnce_StopsAfterClipLength(float pitch, float stillPlaying, float stopped)
    {
        var source = NewSource(Half);
        source.Pitch = pitch;
        source.Play();

        Play(stillPlaying);
        Assert.True(source.IsPlaying);
        Play(stopped - stillPlaying);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, Backend.Playing);
        Assert.Contains(Backend.Calls, c => c.StartsWith("release"));
    }

    // A looping clip keeps playing past many lengths, until it is stopped.
    [Fact]
    public void Loop_PlaysUntilStopped()
    {
        var source = NewSource(Half);
        source.Loop = true;
        source.Play();

        Play(2.1f);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0f, 0.5f);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, Backend.Playing);
    }

    // A paused clip keeps its place and plays out its remaining length after it resumes.
    [Fact]
    public void Pause_HoldsThePlace()
    {
        var source = NewSource(Half);
        source.Play();
        Play(0.3f);
        source.Pause();
        Play(1f);
        Assert.False(source.IsPlaying);
        Assert.True(Backend.Voice(Backend.VoiceIds.Single()).paused);

        source.UnPause();
        Play(0.15f);
        Assert.True(source.IsPlaying);
        Play(0.1f);
        Assert.False(source.IsPlaying);
    }

    // Nothing plays by itself: play on awake is off by default, and when on it plays on every enable.
    [Fact]
    public void PlayOnAwake_OffByDefault()
    {
        var quiet = NewSource(Half);
        Play(0.02f);
        Assert.False(quiet.IsPlaying);

        var obj = new SceneObject("loud", active: false);
        var loud = obj.AddComponent<AudioSource>();
        loud.Clip = Half;
        loud.PlayOnAwake = true;
        obj.SetActive(true);
        Assert.True(loud.IsPlaying);
    }

    // Switching the object off stops everything it plays.
    [Fact]
    public void DisablingTheObject_Stops()
    {
        var source = NewSource(Half);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Half);

        source.SceneObject.SetActive(false);

        Assert.False(source.IsPlaying);
        Assert.Equal(0, Game.Audio.VoiceCount);
    }

    // The sound's volume is the source volume times the one-shot scale times the master volume; mute is 0.
    [Theory]
    [InlineData(1f, 1f, 1f, false, 1f)]
    [InlineData(0.5f, 1f, 0.5f, false, 0.25f)]
    [InlineData(0.8f, 0.5f, 1f, false, 0.4f)]
    [InlineData(1f, 1f, 1f, true, 0f)]
    [InlineData(1.7f, 1f, -2f, false, 0f)]
    public void Volume_MultipliesSourceScaleAndMaster(float volume, float scale, float master, bool mute, float heard)
    {
        var source = NewSource();
        source.Volume = volume;
        source.Mute = mute;
        source.PlayOneShot(Half, scale);
        AudioListener.Volume = master;

        Assert.Equal(heard, Backend.Voice(Backend.VoiceIds.Single()).volume, 1e-5f);
    }

    // Two clips started in the same frame at points play together, each on its own temporary object,
    // and both objects are gone once their clips have ended.
    [Fact]
    public void PlayClipAtPoint_CleansUpAfterTheClip()
    {
        SoundFiles.Wav(Sound("short.wav"), 8000, 1, 16, 800);
        var a = AudioSource.PlayClipAtPoint(Half, new Vector3(1, 2, 0))!;
        var b = AudioSource.PlayClipAtPoint(AudioClip.LoadResource("Sounds/short"), Vector3.Zero, 0.5f)!;
        Assert.NotSame(a.SceneObject, b.SceneObject);
        Assert.Equal(new Vector3(1, 2, 0), a.Transform.Position);
        Assert.Equal(2, Backend.Playing);

        Play(0.2f);
        Assert.True(SceneObject.Alive(a.SceneObject));
        Assert.False(SceneObject.Alive(b.SceneObject));

        Play(0.4f);
        Assert.False(SceneObject.Alive(a.SceneObject));
        Assert.Equal(0, Game.Audio.VoiceCount);
    }

    // One-shots overlap the source's own clip; the source plays while any of them does.
    [Fact]
    public void PlayOneShot_OverlapsAndCountsAsPlaying()
    {
        SoundFiles.Wav(Sound("short.wav"), 8000, 1, 16, 800);
        var source = NewSource(AudioClip.LoadResource("Sounds/short"));
        source.Play();
        source.PlayOneShot(Half);
        source.PlayOneShot(Half);
        Assert.Equal(3, Backend.Playing);

        Play(0.2f);
        Assert.True(source.IsPlaying);
        Assert.Equal(2, Backend.Playing);
        Play(0.4f);
        Assert.False(source.IsPlaying);
    }

    // Turning looping off while a clip loops lets it end after its current pass.
    [Fact]
    public void LoopSwitchedOff_EndsAfterThisPass()
    {
        var source = NewSource(Half);
        source.Loop = true;
        source.Play();
        Play(0.8f);

        source.Loop = false;
        Play(0.15f);
        Assert.True(source.IsPlaying);
        Play(0.1f);
        Assert.False(source.IsPlaying);
        Assert.Contains(Backend.Calls, c => c.EndsWith("=False") && c.StartsWith("loop"));
    }
}
