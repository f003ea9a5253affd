using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

public sealed class InGameSoundManagerTests : AudioFixture
{
    // Both tunes load in the background; with music on the menu tune starts silent and rises to 0.5.
    [Fact]
    public void Enable_LoadsBothTunes_MenuTuneFadesIn()
    {
        Frame(2);
        Assert.Equal("11. Bgm Menu", Music.menuBgm?.Name);
        Assert.Equal("01. Bgm Gameplay", Music.gamePlayBgm?.Name);
        Assert.Same(Music.menuBgm, Music.musicSource!.Clip);
        Assert.True(Music.musicSource.IsPlaying);
        Host.Run(0.6f);
        Assert.Equal(0.5f, Music.musicSource.Volume, 3);
    }

    // Each cue event plays its clip on the cue source, cutting the one before.
    [Theory]
    [InlineData(EventID.OnChangePose, "changePoseClip")]
    [InlineData(EventID.TikTakEvent, "tiktakClip")]
    [InlineData(EventID.OnLevelPass, "completeClip")]
    public void CueEvents_PlayTheirClip(EventID id, string clip)
    {
        EventDispatcher.instance!.PostEvent(EventID.OnChangePose);
        EventDispatcher.instance!.PostEvent(id);
        Assert.Equal(clip, Music.audioSource!.Clip?.Name);
        Assert.True(Music.audioSource.IsPlaying);
    }

    // The officer's remark follows the verdict half a second later.
    [Theory]
    [InlineData(EventID.OnLevelPass, "policeWinClip")]
    [InlineData(EventID.OnFailLevel, "policeLoseClip")]
    public void Verdict_OfficerRemarkAfterHalfASecond(EventID id, string remark)
    {
        EventDispatcher.instance!.PostEvent(id);
        Host.Run(0.45f);
        Assert.NotEqual(remark, Music.audioSource!.Clip?.Name);
        Host.Run(0.1f);
        Assert.Equal(remark, Music.audioSource.Clip?.Name);
    }

    // Game over and complete play their cues.
    [Theory]
    [InlineData(GameState.GameOver, "loseClip")]
    [InlineData(GameState.Complete, "winClip")]
    public void EndStates_PlayTheirCue(GameState state, string clip)
    {
        GameStateManager.Play();
        if (state == GameState.GameOver) GameStateManager.GameOver(); else GameStateManager.Complete();
        Assert.Equal(clip, Music.audioSource!.Clip?.Name);
    }

    // Play from Ready switches to the gameplay tune; Idle from a finished level back to the menu tune;
    // Idle from the loading state leaves the music alone.
    [Theory]
    [InlineData(GameState.Complete, "11. Bgm Menu")]
    [InlineData(GameState.GameOver, "11. Bgm Menu")]
    [InlineData(GameState.Pause, "11. Bgm Menu")]
    [InlineData(GameState.LoadGame, "01. Bgm Gameplay")]
    public void Idle_SwitchesToMenuTuneOnlyAfterPlay(GameState before, string expected)
    {
        Frame(2);
        GameStateManager.Ready();
        GameStateManager.Play();
        Assert.Equal("01. Bgm Gameplay", Music.musicSource!.Clip?.Name);
        if (before == GameState.Complete) GameStateManager.Complete();
        else if (before == GameState.GameOver) GameStateManager.GameOver();
        else if (before == GameState.Pause) GameStateManager.Pause();
        else GameStateManager.LoadGame();
        GameStateManager.Idle();
        Assert.Equal(expected, Music.musicSource.Clip?.Name);
        Host.Run(0.6f);
        Assert.Equal(0.5f, Music.musicSource.Volume, 3);
    }

    // A music change of 1 mutes the music, any other value unmutes it.
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void MusicChange_MutesOnOne(int value, bool muted)
    {
        Music.musicSource!.Mute = !muted;
        EventDispatcher.instance!.PostEvent(EventID.OnMusicChange, value);
        Assert.Equal(muted, Music.musicSource.Mute);
    }

    // Disabled, it hears nothing; enabled again, it hears events again.
    [Fact]
    public void Disable_DropsEverySubscription()
    {
        Music.Enabled = false;
        EventDispatcher.instance!.PostEvent(EventID.TikTakEvent);
        Assert.Null(Music.audioSource!.Clip);
        Music.Enabled = true;
        EventDispatcher.instance!.PostEvent(EventID.TikTakEvent);
        Assert.Equal("tiktakClip", Music.audioSource.Clip?.Name);
    }
}

public sealed class InGameSoundManagerMusicOffTests : AudioFixture
{
    public InGameSoundManagerMusicOffTests() : base(btnMusic: 1) { }

    // With "BtnMusic" = 1 the menu tune is loaded but does not start, and a later tune stays muted.
    [Fact]
    public void MusicOff_MenuTuneLoadedButNotStarted()
    {
        Frame(2);
        Assert.NotNull(Music.menuBgm);
        Assert.False(Music.musicSource!.IsPlaying);
        GameStateManager.Ready();
        GameStateManager.Play();
        Assert.True(Music.musicSource.Mute);
    }
}

public sealed class InGameSoundManagerSoundOffTests : AudioFixture
{
    public InGameSoundManagerSoundOffTests() : base(btnSound: 1) { }

    // With "BtnSound" = 1 the cues still run but the cue source is muted.
    [Fact]
    public void SoundOff_CuesAreMuted()
    {
        EventDispatcher.instance!.PostEvent(EventID.TikTakEvent);
        Assert.Equal("tiktakClip", Music.audioSource!.Clip?.Name);
        Assert.True(Music.audioSource.Mute);
    }
}
