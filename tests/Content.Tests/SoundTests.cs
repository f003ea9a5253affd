/*
 * Measures the shipped sound files: length, peak level and, for loops, the jump from the last
 * sample back to the first. Both theories get their samples through Read, which fails the test
 * unless the file exists in the one expected format, so the limits here can assume mono 16-bit
 * values.
 */
namespace PosePatrol.Content.Tests;

public sealed class SoundTests
{
    // Every sound the game asks for by name exists as mono 16-bit PCM at 22050 Hz, short,
    // not silent and peaking below -1 dBFS.
    [Theory]
    [InlineData("sfx_intro")] [InlineData("sfx_click")] [InlineData("sfx_type")]
    [InlineData("sfx_timer_0")] [InlineData("sfx_timer_1")]
    [InlineData("sfx_crowd_oohs_01")] [InlineData("sfx_crowd_oohs_02")] [InlineData("sfx_crowd_oohs_03")]
    [InlineData("sfx_crowd_applause_01")] [InlineData("sfx_crowd_applause_02")] [InlineData("sfx_crowd_applause_03")]
    [InlineData("sfx_score_loop")] [InlineData("sfx_score_stop")]
    [InlineData("winClip")] [InlineData("completeClip")] [InlineData("policeWinClip")] [InlineData("loseClip")]
    [InlineData("policeLoseClip")] [InlineData("changePoseClip")] [InlineData("tiktakClip")]
    [InlineData("sfx_toast_notification")] [InlineData("sfx_toast_error")] [InlineData("sfx_toast_unlock")]
    public void Effect_IsAPlayableCleanClip(string name)
    {
        var wav = Read($"Resources/Sounds/{name}.wav");
        Assert.InRange(wav.Seconds, 0.03, 3.0);
        Assert.InRange(wav.PeakDb, -30, -1);
    }

    // Both tunes are 30-60 s loops whose end runs smoothly into their start.
    [Theory]
    [InlineData("Resources/Bgm/11. Bgm Menu.wav")]
    [InlineData("Resources/Bgm/01. Bgm Gameplay.wav")]
    [InlineData("Resources/Sounds/sfx_score_loop.wav")]
    public void Loop_EndsWhereItStarts(string path)
    {
        var wav = Read(path);
        // Only the tunes get the long range; sfx_score_loop is held to 0.03..3 s by the effect
        // test instead.
        if (path.Contains("Bgm")) Assert.InRange(wav.Seconds, 30, 60);
        var s = wav.Samples;
        var seam = Math.Abs(s[^1] - s[0]);
        var typicalStep = Enumerable.Range(1, s.Length - 1).Average(i => Math.Abs(s[i] - s[i - 1]));
        // The jump may be six average steps between neighbouring samples, but at least 200, so a
        // quiet clip is not failed for a tiny seam: an average step of 20 allows 200, one of 50
        // allows 300.
        Assert.True(seam <= Math.Max(6 * typicalStep, 200), $"jump of {seam} at the loop point");
        Assert.InRange(wav.PeakDb, -20, -1);
    }

    private static WavFile Read(string contentPath)
    {
        Assert.True(ContentFiles.Exists(contentPath), contentPath + " missing");
        var wav = new WavFile(ContentFiles.Full(contentPath));
        Assert.Equal((1, 1, 22050, 16), (wav.Format, wav.Channels, wav.SampleRate, wav.Bits));
        return wav;
    }
}
