using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests;

/// A headless host with a content folder of its own and a recording fake audio backend.
public abstract class AudioFixture : HostFixture
{
    protected AudioFixture(bool deviceReady = true)
    {
        ContentPath = Path.Combine(DataPath, "content");
        Directory.CreateDirectory(Path.Combine(ContentPath, "Resources", "Sounds"));
        Backend = new FakeAudioBackend(deviceReady);
        Game = new GameHost(new HostOptions { Seed = 7, DataPath = DataPath, ContentPath = ContentPath, Audio = Backend });
        SoundFiles.Wav(Sound("half.wav"), 8000, 1, 16, 4000);
    }

    protected GameHost Game { get; }

    protected FakeAudioBackend Backend { get; }

    protected string ContentPath { get; }

    /// Path of a file in the Resources/Sounds folder.
    protected string Sound(string file) => Path.Combine(ContentPath, "Resources", "Sounds", file);

    /// A 0.5 s clip.
    protected AudioClip Half => AudioClip.LoadResource("Sounds/half")!;

    /// Steps 60 Hz frames until <paramref name="seconds"/> have passed.
    protected void Play(float seconds) => Game.Run(seconds);

    protected AudioSource NewSource(AudioClip? clip = null)
    {
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    public override void Dispose()
    {
        Game.Dispose();
        base.Dispose();
    }
}
