using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// One shipped pose level under the real developer boot (HUD, countdown, pause panel) at the
/// default screen size, played by one scripted finger at 60 Hz.
public sealed class HudLevelPlayer : HostedTest
{
    // A human tap lasts about 0.08 s; the game counts up to 0.125 s.
    private const int TapFrames = 5;

    // Probe spacing over a character's sprite, in world units.
    private const float ProbeStep = 0.1f;

    public HudLevelPlayer(int level) : this(level, new ScriptedInputSource()) { }

    private HudLevelPlayer(int level, ScriptedInputSource input) : base("levelqa", new HostOptions
    {
        Seed = 11, Clock = new ManualClock(new DateTime(2026, 5, 1)), ContentPath = Fixtures.ShippedContentRoot, Input = input,
    })
    {
        Input = input;
        var start = GameBoot.StartDevLevel(level);
        Hud = start.inGameScreen!;
        Bus = new BusRecorder(EventID.OnSelectCharacter, EventID.OnLevelPass, EventID.OnFailLevel,
            EventID.OnReadyToCheckGameComplete, EventID.OnChangePose);
        for (int i = 0; i < 600 && !(IsPlaying() && LoadingScreenGone()); i++) Frame();
        Assert.True(IsPlaying(), "level " + level + " never reached Play");
        Assert.True(LoadingScreenGone(), "level " + level + ": the loading screen never went");
        Frame(2);
        // The hint-tutorial level holds its countdown and taps until the hint button is pressed, as a player would.
        if (DataManager.UserData!.level == UIInGame.levelToUnlockHint && !DataManager.UserData.isHintTutShowed)
            ClickUi(Hud.hintButtonAnimator!.SceneObject);
    }

    public ScriptedInputSource Input { get; }

    public UIInGame Hud { get; }

    public BusRecorder Bus { get; }

    public Level Level => LevelManager.Instance!.levelObj!.GetComponent<Level>()!;

    // The loading screen covers the level until it has faded out.
    private static bool LoadingScreenGone() => UILoadGame.instance?.anim is not { } anim || anim.Status == UIAnimStatus.IsHide;

    private static bool IsPlaying()
        => GameStateManager.CurrentState == GameState.Play && LevelManager.Instance?.levelObj?.GetComponent<Level>() is { } l
           && l.characterPoseControllers.Count > 0;

    public static Vector2 ScreenOf(Vector3 world) => LevelManager.GameCam!.WorldToScreenPoint(new Vector2(world.X, world.Y));

    private bool OnScreen(Vector2 p) => p.X >= 0 && p.Y >= 0 && p.X < Host.Input.Width && p.Y < Host.Input.Height;

    /// A screen point on the character's visible figure, drawn by no other character and
    /// covered by no UI, that the hit test resolves to it, scanning from the top row of its
    /// sprite down; null when there is none. <paramref name="accept"/> can rule out points.
    public Vector2? PickPoint(CharacterPoseController c, Func<Vector2, bool>? accept = null)
    {
        var sprite = c.displayRdr?.Sprite;
        if (sprite == null) return null;
        var b = sprite.Bounds;
        var origin = c.displayRdr!.Transform.Position;
        for (float y = b.Y + b.Height - ProbeStep * 0.5f; y > b.Y; y -= ProbeStep)
        {
            for (float x = b.X + ProbeStep * 0.5f; x < b.X + b.Width; x += ProbeStep)
            {
                var world = new Vector2(origin.X + x, origin.Y + y);
                if (!Opaque(c, world) || DrawnByAnother(c, world)) continue;
                var screen = ScreenOf(new Vector3(world, 0f));
                if (!OnScreen(screen) || EventSystem.Current.IsPointerOverUiAt(screen)) continue;
                if ((accept == null || accept(screen)) && c.HitTest(screen)) return screen;
            }
        }
        return null;
    }

    private bool DrawnByAnother(CharacterPoseController c, Vector2 world)
    {
        foreach (var other in Level.characterPoseControllers)
            if (other != c && other.SceneObject.ActiveInHierarchy && Opaque(other, world)) return true;
        return false;
    }

    private static readonly Dictionary<string, RgbaImage> Images = new(StringComparer.Ordinal);

    // Whether the character's shown sprite has a solid pixel at a world point (the touch shape's alpha cut).
    private static bool Opaque(CharacterPoseController c, Vector2 world)
    {
        var sprite = c.displayRdr?.Sprite;
        if (sprite?.Path == null) return false;
        var b = sprite.Bounds;
        var local = world - new Vector2(c.displayRdr!.Transform.Position.X, c.displayRdr.Transform.Position.Y);
        float u = (local.X - b.X) / b.Width, v = (local.Y - b.Y) / b.Height;
        if (u < 0 || u >= 1 || v < 0 || v >= 1) return false;
        if (!Images.TryGetValue(sprite.Path, out var image)) Images[sprite.Path] = image = PngDecoder.Decode(sprite.Path);
        int px = (int)(sprite.Rect.X + u * sprite.Rect.Width);
        int py = (int)(sprite.Rect.Y + (1f - v) * sprite.Rect.Height);
        return image.GetPixel(px, py).A >= SpriteOutline.DefaultAlphaThreshold;
    }

    /// Where a finger can grip the character to drag its feet onto <paramref name="slot"/>
    /// without leaving the screen; null when there is no such point.
    public Vector2? PickGrip(CharacterPoseController c, Vector3 slot)
    {
        var offset = ScreenOf(slot) - ScreenOf(c.Transform.Position);
        return PickPoint(c, p => OnScreen(p + offset));
    }

    /// Presses at <paramref name="grip"/>, moves the finger so the character's feet end on
    /// <paramref name="slot"/>, and lets go.
    public void Drag(CharacterPoseController c, Vector2 grip, Vector3 slot, string who, int steps = 12)
    {
        var end = grip + (ScreenOf(slot) - ScreenOf(c.Transform.Position));
        Assert.True(OnScreen(end), $"{who}: the drag would end off the screen at {end}");
        PressSelects(c, grip, who);
        for (int s = 1; s <= steps; s++)
        {
            Input.Move(Vector2.Lerp(grip, end, s / (float)steps));
            Frame();
        }
        Frame(8);
        Input.Up();
        Frame();
    }

    /// A press held as long as a quick human tap, inside the tap time.
    public void Tap(Vector2 point, CharacterPoseController c, string who)
    {
        PressSelects(c, point, who);
        Frame(TapFrames - 1);
        Input.Up();
        Frame();
    }

    // The press must start in the world (not on the HUD) and select this character and only it.
    private void PressSelects(CharacterPoseController c, Vector2 point, string who)
    {
        Assert.True(Bus.Count(EventID.OnReadyToCheckGameComplete) == 0, $"{who}: the countdown ran out before the press");
        int selected = Bus.Count(EventID.OnSelectCharacter);
        Input.Down(point);
        Frame();
        Assert.False(Touch.IsPointerOverUi, $"{who}: the press at {point} started over the HUD");
        var payloads = Bus.Payloads(EventID.OnSelectCharacter);
        Assert.True(payloads.Count == selected + 1, $"{who}: a press at {point} made {payloads.Count - selected} selections");
        Assert.Equal(c.data!.index, (int)payloads[^1]!);
    }

    /// Clicks a UI element with the finger at its centre.
    public void ClickUi(SceneObject target)
    {
        var rect = target.GetComponent<RectTransform>()!;
        var p = rect.LocalToScreenPoint(rect.Rect.Center);
        Assert.True(rect.ContainsScreenPoint(p) && EventSystem.Current.IsPointerOverUiAt(p), "no UI at the centre of " + target.Name);
        Input.Down(p);
        Frame();
        Input.Up();
        Frame(2);
    }
}
