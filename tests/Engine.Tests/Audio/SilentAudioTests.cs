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

    // Ending the host stops the voices and closes the backend.
    [Fact]
    public void HostDispose_ClosesTheBackend()
    {
        NewSource(Half).Play();

        Game.Dispose();

        Assert.True(Backend.Disposed);
    }
}
