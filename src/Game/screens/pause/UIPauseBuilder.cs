using System.Numerics;
using PosePatrol.Engine;
using static PosePatrol.Game.UiParts;

namespace PosePatrol.Game;

/// Builds the pause panel in code: a dimmed screen that takes every touch, a panel with the
/// title, the resume and home buttons and the sound, music and vibration switches.
public static class UIPauseBuilder
{
    /// Canvas sorting order of the pause panel (above the HUD).
    public const int SortingOrder = 20;

    public static UIPause Build(Transform? parent = null)
    {
        var canvasObj = new SceneObject("Pause Canvas", false);
        if (parent != null) canvasObj.Transform.SetParent(parent, false);
        canvasObj.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var screen = Fill(canvasObj.Transform, "UIPause", false);
        Image(screen, null, HudColors.Dim);
        var pause = screen.SceneObject.AddComponent<UIPause>();
        pause.anim = screen.SceneObject.AddComponent<UIAnimation>();
        var panel = Rect(screen.Transform, "Panel", new Vector2(0.5f), new Vector2(820f, 900f), new Vector2(0f, 40f));
        Image(panel, Ui("panel"), Color.White, sliced: true);
        Label(Rect(panel.Transform, "Title", new Vector2(0.5f, 1f), new Vector2(700f, 140f), new Vector2(0f, -120f)), "PAUSED", 96f, HudColors.Ink);
        pause.resumeButton = WideButton(panel.Transform, "ResumeButton", new Vector2(0f, 80f), "green", "RESUME");
        pause.homeButton = WideButton(panel.Transform, "HomeButton", new Vector2(0f, -100f), "orange", "HOME");
        var (soundSwitch, sound) = Switch(panel.Transform, SettingsSwitch.SoundKey, new Vector2(-200f, -290f), "icon_sound", "icon_sound_off");
        var (_, music) = Switch(panel.Transform, SettingsSwitch.MusicKey, new Vector2(0f, -290f), "icon_music", "icon_music_off");
        var (vibrateSwitch, vibrate) = Switch(panel.Transform, UIVibrate.SwitchName, new Vector2(200f, -290f), "icon_vibrate", "icon_vibrate_off");
        pause.vibrate = vibrateSwitch.SceneObject.AddComponent<UIVibrate>();
        pause.vibrate.toggle = vibrateSwitch;
        pause.effectsToggle = EffectsMirror(panel.Transform, soundSwitch);
        canvasObj.SetActive(true);
        screen.SceneObject.SetActive(true);
        sound();
        music();
        vibrate();
        pause.effectsToggle.SetIsOnWithoutNotify(!soundSwitch.IsOn);
        return pause;
    }

    // The effects player wants a switch that is on while effects play; the sound switch is on
    // while they are silenced. A hidden toggle follows it the other way round.
    private static Toggle EffectsMirror(Transform parent, Toggle soundSwitch)
    {
        var obj = new SceneObject("EffectsOn", false);
        obj.Transform.SetParent(parent, false);
        var effects = obj.AddComponent<Toggle>();
        soundSwitch.OnValueChanged.AddListener(silenced => effects.IsOn = !silenced);
        return effects;
    }

    // A round settings switch; on means switched off, so it then shows the crossed-out icon.
    // Returns the step that matches the icon to the restored state once the switch is awake.
    private static (Toggle Toggle, Action MatchIcon) Switch(Transform parent, string name, Vector2 position, string onIcon, string offIcon)
    {
        var rt = Rect(parent, name, new Vector2(0.5f), new Vector2(130f), position);
        Image(rt, Ui("button_round"), Color.White);
        var toggle = rt.SceneObject.AddComponent<Toggle>();
        rt.SceneObject.AddComponent<SettingsSwitch>().toggle = toggle;
        var icon = Image(Rect(rt.Transform, "Icon", new Vector2(0.5f), new Vector2(80f), Vector2.Zero), Ui(onIcon), Color.White, raycast: false);
        Sprite? on = Ui(onIcon), off = Ui(offIcon);
        toggle.OnValueChanged.AddListener(isOn => icon.Sprite = isOn ? off : on);
        return (toggle, () => icon.Sprite = toggle.IsOn ? off : on);
    }
}
