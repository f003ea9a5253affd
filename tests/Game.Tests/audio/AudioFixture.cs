/*
 * Builds the scene that the audio tests share, in an order that matters: the stored switches are
 * written first, then the state manager is made, then both sound managers are created inactive,
 * filled in and switched on. One frame ends the setup before the test body runs. Tests reach the
 * result through Sounds and Music and count effects with TempAudioCount.
 */
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// A headless host on the shipped content with the state manager, a sound manager and an
/// in-game sound manager wired like the base scene.
public abstract class AudioFixture : HostedTest
{
    /// <summary>
    /// A value of 1 means switched off and 0 on, so the defaults leave music and effects audible.
    /// </summary>
    protected AudioFixture(int btnMusic = 0, int btnSound = 0) : base("audio", 3, contentPath: Fixtures.ShippedContentRoot)
    {
        PlayerPrefs.SetInt(SettingsSwitch.MusicKey, btnMusic);
        PlayerPrefs.SetInt(SettingsSwitch.SoundKey, btnSound);
        new SceneObject(nameof(GameStateManager)).AddComponent<GameStateManager>();
        Sounds = new SceneObject(nameof(SoundManager), false).AddComponent<SoundManager>();
        Sounds.loadAllSoundsAtStart = false;
        Sounds.soundIntro = "";
        Sounds.SceneObject.SetActive(true);
        Music = BuildInGameSound();
        Frame();
    }

    protected SoundManager Sounds { get; }

    protected InGameSoundManager Music { get; }

    /// <summary>
    /// Effects appear as child objects named "TempAudio - " plus the clip name. With null every
    /// such child counts; with "sfx_click" only "TempAudio - sfx_click" does. Destroyed children
    /// still listed are skipped.
    /// </summary>
    protected int TempAudioCount(string? clipName = null)
    {
        int n = 0;
        var t = Sounds.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (child.IsDestroyed || !child.Name.StartsWith("TempAudio - ", StringComparison.Ordinal)) continue;
            if (clipName == null || child.Name == "TempAudio - " + clipName) n++;
        }
        return n;
    }

    private static InGameSoundManager BuildInGameSound()
    {
        var obj = new SceneObject(nameof(InGameSoundManager), false);
        var cues = new SceneObject("Cues", false);
        cues.Transform.SetParent(obj.Transform, false);
        cues.SetActive(true);
        var bgm = new SceneObject("Music", false);
        bgm.Transform.SetParent(obj.Transform, false);
        bgm.SetActive(true);
        var manager = obj.AddComponent<InGameSoundManager>();
        // Cues and music get separate sources, so a cue can replace the one before it without
        // cutting the tune.
        manager.audioSource = cues.AddComponent<AudioSource>();
        manager.musicSource = bgm.AddComponent<AudioSource>();
        manager.winClip = AudioClip.LoadResource("Sounds/winClip");
        manager.completeClip = AudioClip.LoadResource("Sounds/completeClip");
        manager.policeWinClip = AudioClip.LoadResource("Sounds/policeWinClip");
        manager.loseClip = AudioClip.LoadResource("Sounds/loseClip");
        manager.policeLoseClip = AudioClip.LoadResource("Sounds/policeLoseClip");
        manager.changePoseClip = AudioClip.LoadResource("Sounds/changePoseClip");
        manager.tiktakClip = AudioClip.LoadResource("Sounds/tiktakClip");
        obj.SetActive(true);
        return manager;
    }
}
