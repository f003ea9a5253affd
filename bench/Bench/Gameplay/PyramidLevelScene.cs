using System.Numerics;
using PosePatrol.Engine;
using PosePatrol.Game;

namespace PosePatrol.Bench;

/// A running pyramid level through the developer start on a headless host with its HUD: eight characters
/// let go onto a pile against the wall and a ninth held on the hinge, swung by the finger from side to side.
/// The countdown is set far away so that it never ends while measured.
public sealed class PyramidLevelScene : IDisposable
{
    public const int Stacked = 8;

    private readonly ScriptedInputSource _finger = new();
    private readonly TargetJoint2D _pull;
    private Vector2 _hold;
    private int _frame;

    public PyramidLevelScene(bool continuousCollision = true)
    {
        Log.ToConsole = false;
        Host = GameRun.NewHost(new HostOptions { Seed = 1, ContentPath = PoseLevelScene.ContentRoot(), Input = _finger });
        var ui = GameBoot.StartDevPyramid(10, tutorialSeen: true);
        Host.Run(2f);
        var manager = PyramidLevelManager.Instance ?? throw new InvalidOperationException("the pyramid level did not start");
        Host.Physics.ContinuousCollision = continuousCollision;
        var level = NineCharacterLevel(manager);
        // The line out of the pile's reach, so the level is still being played when measured.
        manager.target!.Transform.Position = new Vector3(0f, 6.8f, 0f);
        Host.Run(0.1f);
        ui.inGameScreen!.currentTime = 1_000_000;
        for (int s = 0; s < 3600; s++) UIInGame.FormatTime(s);
        for (int i = 0; i < Stacked; i++) Drop(level.characterPyramids[i], i);
        var held = level.characterPyramids[Stacked];
        _finger.Down(Screen(Grip(held)));
        Host.Run(0.2f);
        _hold = new Vector2(0.5f, 3.5f);
        _finger.Move(Screen(_hold));
        Host.Run(1f);
        _pull = level.Transform.Find("DragPoint")!.SceneObject.GetComponent<TargetJoint2D>()!;
        if (!held.hingeJoint2D!.IsConnected || GameStateManager.CurrentState != GameState.Play)
            throw new InvalidOperationException("the ninth character is not on the hinge in play (" + GameStateManager.CurrentState + ")");
        Host.Run(2f);
    }

    public GameHost Host { get; }

    /// One headless 60 Hz frame with the finger swinging the held character.
    public void Frame()
    {
        _frame++;
        _finger.Move(Screen(_hold + new Vector2(MathF.Sin(_frame * 0.05f) * 1.5f, 0f)));
        Host.Step(1f / 60f);
    }

    /// One physics step alone, the drag point pulled from side to side.
    public void PhysicsStep()
    {
        _frame++;
        _pull.Target = _hold + new Vector2(MathF.Sin(_frame * 0.05f) * 1.5f, 0f);
        Host.Physics.Simulate(Time.FixedStep);
    }

    public void Dispose()
    {
        Host.Dispose();
        GameRun.ResetProcessState();
    }

    // The level's own template with one more character than the largest shipped level.
    private static PyramidLevel NineCharacterLevel(PyramidLevelManager manager)
    {
        var file = ContentLoader.LoadPyramidLevel(Application.ContentPath, "levels/pyramid/011.json");
        file.configs = [.. file.configs, new PyramidLevelConfig { character = CharacterType.Char3, pose = Pose.Pose3 }];
        manager.levelObj!.SetActive(false);
        ObjectPool.Recycle(manager.levelObj);
        manager.levelObj = ObjectPool.Spawn(PyramidLevelTemplates.FromFile("Bench", file), manager.Transform);
        return manager.levelObj.GetComponent<PyramidLevel>()!;
    }

    // Picks a character up by the finger, lets it go above the pile against the left wall and lets it land.
    private void Drop(CharacterPyramidController c, int i)
    {
        _finger.Down(Screen(Grip(c)));
        Host.Run(0.1f);
        _finger.Move(Screen(new Vector2(-2.9f + (i % 2) * 0.6f, -1f + i * 0.9f)));
        Host.Run(0.8f);
        _finger.Up();
        Host.Run(1.5f);
    }

    // A point of the character's figure that the finger's probe resolves to it.
    internal static Vector2 Grip(CharacterPyramidController c)
    {
        var b = c.charRdr!.Sprite!.Bounds;
        for (float y = b.Y + b.Height * 0.45f; y < b.YMax; y += 0.05f)
            for (float x = b.Center.X - 0.3f; x < b.Center.X + 0.3f; x += 0.05f)
            {
                var world = c.charRdr.Transform.TransformPoint(new Vector2(x, y));
                if (PyramidPick.At(world) == c.fallingCol) return world;
            }
        throw new InvalidOperationException(c.SceneObject.Name + " cannot be picked");
    }

    internal static Vector2 Screen(Vector2 world) => PyramidLevelManager.GameCam!.WorldToScreenPoint(world);
}
