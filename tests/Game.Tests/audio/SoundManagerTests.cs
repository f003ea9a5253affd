using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

public sealed class SoundManagerTests : AudioFixture
{
    // A name that was not preloaded is loaded on first use, kept in the map and played from it again.
    [Fact]
    public void Play_NotPreloaded_LoadsOnceAndPlaysFromTheMap()
    {
        Assert.False(SoundManager.allSounds.ContainsKey("sfx_click"));
        SoundManager.Play("sfx_click");
        var first = SoundManager.allSounds["sfx_click"];
        SoundManager.Play("sfx_click");
        Assert.Same(first, SoundManager.allSounds["sfx_click"]);
        Assert.Equal(2, TempAudioCount("sfx_click"));
        Assert.DoesNotContain(Logged, l => l.Text.Contains("There is no sound file", StringComparison.Ordinal));
    }

    // Two effects started in one frame play at once, each on its own object, and both objects go when their clips end.
    [Fact]
    public void Play_TwoInOneFrame_EachOnItsOwnObject_GoneAfterTheirClips()
    {
        SoundManager.Play("sfx_click");
        SoundManager.Play("sfx_type");
        Assert.Equal(1, TempAudioCount("sfx_click"));
        Assert.Equal(1, TempAudioCount("sfx_type"));
        float longest = Math.Max(SoundManager.allSounds["sfx_click"].Length, SoundManager.allSounds["sfx_type"].Length);
        Frame();
        Assert.Equal(2, TempAudioCount());
        Host.Run(longest + 0.1f);
        Assert.Equal(0, TempAudioCount());
    }

    // A temporary sound plays at the effects volume.
    [Fact]
    public void Play_UsesTheEffectsVolume()
    {
        Sounds.soundVolume = 0.65f;
        SoundManager.Play("sfx_click");
        var source = Sounds.Transform.GetChild(0).SceneObject.GetComponent<AudioSource>()!;
        Assert.Equal(0.65f, source.Volume, 3);
        Assert.True(source.IsPlaying);
    }

    // An unknown name logs the warning and plays nothing.
    [Fact]
    public void Play_UnknownName_WarnsAndPlaysNothing()
    {
        SoundManager.Play("no_such_sound");
        Assert.Equal(0, TempAudioCount());
        Assert.Contains(Logged, l => l.Level == LogLevel.Warning && l.Text.StartsWith(SoundManager.TAG + " There is no sound file with the name [no_such_sound]", StringComparison.Ordinal));
    }

    // With the effects switch off nothing plays; an empty name plays nothing either.
    [Theory]
    [InlineData("sfx_click", false)]
    [InlineData("", true)]
    public void Play_SwitchOffOrEmptyName_PlaysNothing(string name, bool switchOn)
    {
        var toggle = new SceneObject("SoundToggle").AddComponent<Toggle>();
        toggle.SetIsOnWithoutNotify(switchOn);
        Sounds.soundToggle = toggle;
        SoundManager.Play(name);
        Assert.Equal(0, TempAudioCount());
    }

    // Loading a folder adds every clip once, the first of a name wins; a wrong folder logs the error.
    [Fact]
    public void LoadAllSounds_FillsTheMap_WrongFolderLogsError()
    {
        SoundManager.LoadAllSounds("");
        Assert.Contains("tiktakClip", SoundManager.allSounds.Keys);
        Assert.Contains("sfx_intro", SoundManager.allSounds.Keys);
        SoundManager.LoadAllSounds("NoSuchFolder");
        Assert.Contains(Logged, l => l.Level == LogLevel.Error && l.Text == "[LoadAllSounds] NoSuchFolder is not correct!?");
    }

    // Switching the effects switch on clicks; switching it off is silent.
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void ToggleSound_OnClicks(bool isOn, int clicks)
    {
        Sounds.ToggleSound(isOn);
        Assert.Equal(clicks, TempAudioCount("sfx_click"));
    }
}

public sealed class SoundManagerUiSlotTests : AudioFixture
{
    // The UI's named sounds (toasts, screen animations) play through the sound manager.
    [Fact]
    public void UiSounds_PlayThroughTheManager()
    {
        Assert.True(UISound.TryPlay("sfx_toast_notification"));
        Assert.Equal(1, TempAudioCount("sfx_toast_notification"));
    }
}
