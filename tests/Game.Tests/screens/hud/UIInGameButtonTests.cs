using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

public sealed class UIInGameButtonTests : HudFixture
{
    // The hint button answers by lock, shown hint and stored hints: a toast, a video request or a hint.
    [Theory]
    [InlineData(0, 1, false, "Unlock level 3", false)]
    [InlineData(1, 1, false, "Unlock level 3", false)]
    [InlineData(3, 1, true, "Hint Is Showing", false)]
    [InlineData(3, 0, false, "Video not ready, please try again...!", false)]
    [InlineData(3, 2, false, null, true)]
    public void Hint_Table(int level, int hints, bool hintShowing, string? toast, bool hintAsked)
    {
        User.level = level;
        User.totalHint = hints;
        StartLevel(20);
        Hud.isHintShowing = hintShowing;
        var asked = Record(EventID.OnCheckHint, () => true);
        Hud.Ins_Hint();
        if (toast == null) Assert.Empty(Toasts);
        else Assert.Contains(toast, Toasts);
        Assert.Equal(hintAsked, asked.Count == 1);
        Assert.Equal(hints, User.totalHint);
    }

    // A shown hint uses one stored hint; the last one swaps the count for the video icon.
    [Theory]
    [InlineData(3, 2, true)]
    [InlineData(1, 0, false)]
    public void HintStage_UsesOneHint(int hints, int left, bool countShown)
    {
        User.totalHint = hints;
        StartLevel(20);
        EventDispatcher.instance!.PostEvent(EventID.OnHintStage, true);
        Assert.True(Hud.isHintShowing);
        Assert.Equal(left, User.totalHint);
        Assert.Equal(countShown, Hud.hintCountTxt!.SceneObject.ActiveSelf);
        Assert.Equal(!countShown, Hud.hintAdsIcon!.ActiveSelf);
        EventDispatcher.instance!.PostEvent(EventID.OnHintStage, false);
        Assert.False(Hud.isHintShowing);
    }

    // The hint button looks locked below level index 2, else shows the count or the video icon.
    [Theory]
    [InlineData(0, 1, true, false, false)]
    [InlineData(1, 1, true, false, false)]
    [InlineData(2, 1, false, true, false)]
    [InlineData(4, 0, false, false, true)]
    public void HintLook_Table(int level, int hints, bool locked, bool count, bool video)
    {
        User.level = level;
        User.totalHint = hints;
        User.isHintTutShowed = true;
        Hud.Show();
        Frame(3);
        Assert.Equal(locked, Hud.unlockAtLvTxt!.ActiveSelf);
        Assert.Equal(locked, Hud.hintIcon!.Color != Color.White);
        Assert.Equal(count, Hud.hintCountTxt!.SceneObject.ActiveSelf);
        Assert.Equal(video, Hud.hintAdsIcon!.ActiveSelf);
    }

    // Extra time without a video adds nothing and shows the notice.
    [Fact]
    public void AddTime_NoVideo_NoTimeAndNotice()
    {
        StartLevel(20);
        Run(2.1f);
        int left = Hud.currentTime;
        Hud.Ins_BtnAddTime();
        Assert.Equal(left, Hud.currentTime);
        Assert.Contains("Video not ready, please try again...!", Toasts);
    }

    // On the first level before the tutorial, the countdown waits for the tutorial's end.
    [Fact]
    public void FirstLevelTutorial_CountdownStartsWhenDone()
    {
        User.level = 0;
        User.isTutShowed = false;
        StartLevel(20);
        Run(3f);
        Assert.Equal(20, Hud.currentTime);
        EventDispatcher.instance!.PostEvent(EventID.OnTutorialDone);
        Run(3.1f);
        Assert.Equal(17, Hud.currentTime);
    }

    // On the hint-tutorial level the countdown waits for the hint button, which marks the tutorial seen.
    [Fact]
    public void HintTutorial_CountdownStartsWithTheHintButton()
    {
        User.level = 2;
        User.isHintTutShowed = false;
        StartLevel(20);
        Assert.True(Hud.hintCoverImg!.ActiveSelf);
        Assert.True(Hud.animateHint);
        Run(2f);
        Assert.Equal(20, Hud.currentTime);
        Hud.Ins_Hint();
        Assert.True(User.isHintTutShowed);
        Assert.False(Hud.hintCoverImg.ActiveSelf);
        Run(2.1f);
        Assert.Equal(18, Hud.currentTime);
    }

    // The back button leads home only from the pause.
    [Theory]
    [InlineData(true, GameState.Idle)]
    [InlineData(false, GameState.Play)]
    public void Back_OnlyFromPause(bool paused, GameState expected)
    {
        StartLevel(20);
        if (paused) GameStateManager.Pause();
        Hud.Ins_BtnBack();
        Assert.Equal(expected, GameStateManager.CurrentState);
    }

    // The level number shows the profile level plus one when a level is prepared.
    [Fact]
    public void LevelNumber_SetOnInit()
    {
        User.level = 6;
        GameStateManager.LoadGame();
        GameStateManager.Init();
        var info = Hud.SceneObject.GetComponentInChildren<UIInfo>(includeInactive: true)!;
        Assert.Equal("7", info.levelTxt!.Value);
    }
}

public sealed class UIPauseTests : HudFixture
{
    // Home from the pause returns the next play to the current pose level; outside the pause it does nothing.
    [Theory]
    [InlineData(true, GameState.Idle, -1, -1, false)]
    [InlineData(false, GameState.Play, 4, 2, true)]
    public void Home_OnlyFromPause(bool paused, GameState expected, int selectedLevel, int selectedPyramid, bool special)
    {
        GameStateManager.Ready();
        User.selectedLevel = 4;
        User.selectedPyramid = 2;
        User.isSpecialLevel = true;
        if (paused) GameStateManager.Pause();
        Game.Pause.backButtonOnClick();
        Assert.Equal(expected, GameStateManager.CurrentState);
        Assert.Equal(selectedLevel, User.selectedLevel);
        Assert.Equal(selectedPyramid, User.selectedPyramid);
        Assert.Equal(special, User.isSpecialLevel);
    }

    // Resume from the pause returns to play with the time scale of before.
    [Fact]
    public void Resume_BackToPlay()
    {
        GameStateManager.Ready();
        Time.TimeScale = 0.5f;
        GameStateManager.Pause();
        Game.Pause.resumeButtonOnClick();
        Assert.Equal(GameState.Play, GameStateManager.CurrentState);
        Assert.Equal(0.5f, Time.TimeScale);
    }
}

public sealed class PauseSwitchTests : HudFixture
{
    // The pause panel's two switches store their setting and announce it; the music one mutes the music.
    [Theory]
    [InlineData(SettingsSwitch.SoundKey, EventID.OnSoundChange)]
    [InlineData(SettingsSwitch.MusicKey, EventID.OnMusicChange)]
    public void PanelSwitch_StoresAndAnnounces(string name, EventID id)
    {
        var heard = Record(id, () => PlayerPrefs.GetInt(name));
        var toggle = FindSwitch(name);
        toggle.IsOn = true;
        Assert.Equal([1], heard);
        Assert.Equal(name == SettingsSwitch.MusicKey, Game.Music.musicSource!.Mute);
    }

    private Toggle FindSwitch(string name)
    {
        var found = new List<Toggle>();
        Game.Pause.SceneObject.GetComponentsInChildren(found, includeInactive: true);
        return found.Single(t => t.Name == name);
    }
}
