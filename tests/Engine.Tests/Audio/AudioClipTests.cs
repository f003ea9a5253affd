using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests;

public sealed class AudioClipTests : AudioFixture
{
    public enum Kind { WavMono16, WavStereo8, WavWithExtraChunk, Ogg }

    // A clip's length and format come from the file's headers, for WAV and Ogg Vorbis alike.
    [Theory]
    [InlineData(Kind.WavMono16, 8000, 1, 4000, 0.5f)]
    [InlineData(Kind.WavStereo8, 22050, 2, 22050, 1.0f)]
    [InlineData(Kind.WavWithExtraChunk, 44100, 1, 11025, 0.25f)]
    [InlineData(Kind.Ogg, 44100, 2, 110250, 2.5f)]
    public void Load_ReadsLengthAndFormat(Kind kind, int rate, int channels, int frames, float seconds)
    {
        string path = Sound("probe" + (kind == Kind.Ogg ? ".ogg" : ".wav"));
        switch (kind)
        {
            case Kind.WavMono16: SoundFiles.Wav(path, rate, channels, 16, frames); break;
            case Kind.WavStereo8: SoundFiles.Wav(path, rate, channels, 8, frames); break;
            case Kind.WavWithExtraChunk: SoundFiles.Wav(path, rate, channels, 16, frames, extraChunk: true); break;
            default: SoundFiles.Ogg(path, rate, channels, frames); break;
        }

        var clip = AudioClip.Load(path);

        Assert.NotNull(clip);
        Assert.Equal((rate, channels, (long)frames), (clip.Frequency, clip.Channels, clip.Samples));
        Assert.Equal(seconds, clip.Length, 1e-5f);
        Assert.Equal("probe", clip.Name);
    }

    // The same file is one clip, loaded once, whether named by resource, relative or full path.
    [Fact]
    public void Load_CachesByFullPath()
    {
        var byResource = AudioClip.LoadResource("Sounds/half");
        var byRelative = AudioClip.Load("Resources/Sounds/half.wav");
        var byFull = AudioClip.Load(Sound("half.wav"));

        Assert.NotNull(byResource);
        Assert.Same(byResource, byRelative);
        Assert.Same(byResource, byFull);
        Assert.Single(Backend.Calls, c => c.StartsWith("load half.wav"));
    }

    // A missing, foreign or cut-off file gives null and one log line, however often it is asked for.
    [Theory]
    [InlineData("missing.wav", null)]
    [InlineData("foreign.wav", "this is a text file, not a sound")]
    [InlineData("cut.wav", "RIFF\0\0\0\0WAVEfmt ")]
    public void Load_BadFile_IsNullAndLoggedOnce(string file, string? contents)
    {
        string path = Sound(file);
        if (contents != null) File.WriteAllText(path, contents);
        var lines = new List<string>();
        Action<LogLevel, string> listen = (_, m) => { if (m.Contains(file)) lines.Add(m); };
        Log.MessageLogged += listen;

        var first = AudioClip.Load(path);
        var second = AudioClip.Load(path);
        Log.MessageLogged -= listen;

        Assert.Null(first);
        Assert.Null(second);
        Assert.Single(lines);
    }

    // A resource name that matches no file gives null and one log line.
    [Fact]
    public void LoadResource_UnknownName_IsNullAndLoggedOnce()
    {
        var lines = new List<string>();
        Action<LogLevel, string> listen = (_, m) => { if (m.Contains("sfx_nothing")) lines.Add(m); };
        Log.MessageLogged += listen;

        Assert.Null(AudioClip.LoadResource("Sounds/sfx_nothing"));
        Assert.Null(AudioClip.LoadResource("Sounds/sfx_nothing"));
        Log.MessageLogged -= listen;
        Assert.Single(lines);
    }

    // Loading a folder gives every readable clip in name order and skips the rest.
    [Fact]
    public void LoadAllResources_TakesEveryReadableClip()
    {
        SoundFiles.Ogg(Sound("b_tune.ogg"), 8000, 1, 800);
        SoundFiles.Wav(Sound("a_click.wav"), 8000, 1, 16, 80);
        File.WriteAllText(Sound("c_broken.wav"), "nope");
        File.WriteAllText(Sound("readme.txt"), "not a sound");
        var clips = new List<AudioClip>();

        int count = AudioClip.LoadAllResources("Sounds", clips);

        Assert.Equal(3, count);
        Assert.Equal(new[] { "a_click", "b_tune", "half" }, clips.ConvertAll(c => c.Name));
    }

    // Long clips stream from disk (music); short ones load into memory.
    [Fact]
    public void LongClips_Stream()
    {
        SoundFiles.Wav(Sound("tune.wav"), 1000, 1, 8, 12000);

        Assert.True(AudioClip.LoadResource("Sounds/tune")!.Streamed);
        Assert.False(Half.Streamed);
        Assert.Contains("load tune.wav stream=True", Backend.Calls);
    }

    // A load by request finishes on the next frame with the cached clip, or with null for an unknown name.
    [Theory]
    [InlineData("Sounds/half", true)]
    [InlineData("Bgm/none", false)]
    public void LoadResourceAsync_FinishesNextFrame(string name, bool found)
    {
        var request = AudioClip.LoadResourceAsync(name);
        AudioClipRequest? heard = null;
        request.Completed += r => heard = r;
        Assert.False(request.IsDone);

        Play(0.02f);

        Assert.True(request.IsDone);
        Assert.Same(request, heard);
        Assert.Equal(found, request.Clip != null);
        if (found) Assert.Same(Half, request.Clip);
    }
}
