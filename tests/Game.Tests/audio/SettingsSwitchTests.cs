/*
 * Checks the path of a settings toggle: a change is stored in PlayerPrefs, written to the settings
 * file and posted as an event, on which the in-game sound manager mutes its music. MakeSwitch
 * builds the switch and records both change events in _posts, so a test can see which was posted,
 * how often and with what value.
 */
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

public sealed class SettingsSwitchTests : AudioFixture
{
    private readonly List<(EventID Id, object? Value)> _posts = new();

    private SettingsSwitch MakeSwitch(string name)
    {
        // The object's name doubles as the preference key, so tests pass SoundKey or MusicKey.
        var obj = new SceneObject(name, false);
        obj.AddComponent<Toggle>();
        var s = obj.AddComponent<SettingsSwitch>();
        obj.SetActive(true);
        EventDispatcher.instance!.RegisterListener(EventID.OnSoundChange, v => _posts.Add((EventID.OnSoundChange, v)));
        EventDispatcher.instance!.RegisterListener(EventID.OnMusicChange, v => _posts.Add((EventID.OnMusicChange, v)));
        return s;
    }

    // Each change stores 1 (on) or 0 (off) under the switch's name and announces the stored value.
    [Theory]
    [InlineData(SettingsSwitch.SoundKey, true, 1, EventID.OnSoundChange)]
    [InlineData(SettingsSwitch.SoundKey, false, 0, EventID.OnSoundChange)]
    [InlineData(SettingsSwitch.MusicKey, true, 1, EventID.OnMusicChange)]
    [InlineData(SettingsSwitch.MusicKey, false, 0, EventID.OnMusicChange)]
    public void Change_StoresAndAnnounces(string name, bool isOn, int stored, EventID expected)
    {
        var s = MakeSwitch(name);
        // The silent preset to the opposite value makes the next assignment a real change, also
        // when the wanted state is the one the toggle started in.
        s.toggle!.SetIsOnWithoutNotify(!isOn);
        s.toggle.IsOn = isOn;
        Assert.Equal(stored, PlayerPrefs.GetInt(name));
        Assert.Equal([(expected, (object?)stored)], _posts);
        Assert.Contains("\"" + name + "\"", File.ReadAllText(Path.Combine(DataPath, SettingsStore.FileName)));
    }

    // A switch starts on exactly when 1 is stored under its name.
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Create_RestoresTheStoredState(int stored, bool expectedOn)
    {
        PlayerPrefs.SetInt(SettingsSwitch.MusicKey, stored);
        var s = MakeSwitch(SettingsSwitch.MusicKey);
        Assert.Equal(expectedOn, s.toggle!.IsOn);
        Assert.Empty(_posts);
    }

    // Switching music off through the switch mutes the playing music.
    [Fact]
    public void MusicSwitchOn_MutesTheMusic()
    {
        var s = MakeSwitch(SettingsSwitch.MusicKey);
        // On stores 1, and 1 mutes. The fixture started with 0 stored, so the mute comes from this
        // change.
        s.toggle!.IsOn = true;
        Assert.True(Music.musicSource!.Mute);
    }
}
