using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// The desktop's developer start in-process: the real base scene and "3_Battle" on a headless
/// 540 × 960 host, with the given input source and clock; frames are 60 Hz.
public sealed class PlayFixture : HostedTest
{
    public PlayFixture(int level, IInputSource input, IClock clock, int seed = 11)
        : base("play", new HostOptions { Seed = seed, Clock = clock, Input = input, ContentPath = Fixtures.ShippedContentRoot })
    {
        Start = GameBoot.StartDevLevel(level);
        EventDispatcher.instance!.RegisterListener(EventID.OnSelectCharacter, p => Selected.Add((int)p!));
        GameStateManager.OnStateChanged += (c, l, _) => States.Add(c);
    }

    public GameUIManager Start { get; }

    public UIInGame Hud => Start.inGameScreen!;

    public List<int> Selected { get; } = new();

    public List<GameState> States { get; } = new();

    public Level Level => LevelManager.Instance!.levelObj!.GetComponent<Level>()!;

    public CharacterPoseController Character(int i) => Level.characterPoseControllers[i];

    public Vector2 ScreenOf(Vector3 world) => LevelManager.GameCam!.WorldToScreenPoint(new Vector2(world.X, world.Y));

    public Vector3 WorldOf(Vector2 screen)
    {
        var p = LevelManager.GameCam!.ScreenToWorldPoint(screen);
        return new Vector3(p.X, p.Y, 0f);
    }

    /// The point 1 m above a character's feet, where a finger grips it.
    public Vector3 Grip(int i) => Character(i).Transform.Position + new Vector3(0f, 1f, 0f);

    /// The screen pixel at the centre of a UI rectangle.
    public static Vector2 PixelOf(Component ui)
    {
        Canvas.ForceUpdateCanvases();
        var rt = RectTransform.Of(ui.SceneObject);
        return rt.LocalToScreenPoint(rt.Rect.Center);
    }
}
