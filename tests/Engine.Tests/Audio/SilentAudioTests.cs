using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests;

public sealed class SilentAudioTests : AudioFixture
{
    public SilentAudioTests() : base(deviceReady: false) { }

    // Without a device the backend is never asked to load or play, and every source keeps its state.
    [Fact]
    public void NoDevice_KeepsStateWithoutTouchingTheBackend()
    {
        var source = NewSource(Half);
        source.Play();
        var temp = AudioSource.PlayClipAtPoint(Half, default)!;

        Assert.True(Game.Audio.IsSilent);
        Assert.True(source.IsPlaying);
        Play(0.6f);
        Assert.False(source.IsPlaying);
        Assert.False(SceneObject.Alive(temp.SceneObject));
        Assert.Empty(Backend.Calls);
    }

    // Without a device a loop still plays on past its length until stopped, and a one-shot still ends.
    [Fact]
    public void NoDevice_LoopsUntilStoppedAndOneShotsEnd()
    {
        var looping = NewSource(Half);
        looping.Loop = true;
        looping.Play();
        var shots = NewSource();
        shots.PlayOneShot(Half);

        Play(1.3f);
        Assert.True(looping.IsPlaying);
        Assert.False(shots.IsPlaying);

        looping.Stop();
        Assert.False(looping.IsPlaying);
        Assert.Equal(0, Game.Audio.VoiceCount);
    }

    // Ending the host stops the voices and closes the backend.
    [Fact]
    public void HostDispose_ClosesTheBackend()
    {
        NewSource(Half).Play();

        Game.Dispose();

        Assert.True(Backend.Disposed);
    }
}
