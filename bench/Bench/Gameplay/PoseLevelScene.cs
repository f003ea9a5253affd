using System.Numerics;
using PosePatrol.Engine;
using PosePatrol.Game;

namespace PosePatrol.Bench;

/// A running six-character pose level through the developer start on a headless host, played
/// as a player does: a tap every second on the next character (a pose change each), the HUD's
/// real countdown text, topped up with the level's own time before it runs out (as a revive does).
public sealed class PoseLevelScene : IDisposable
{
    /// Profile level index of a six-character level (levels/pose/020.json).
    public const int SixCharacterLevel = 19;

    // A human tap lasts about 0.08 s; one starts every second.
    private const int TapFrames = 5;
    private const int FramesPerTap = 60;

    private readonly ScriptedInputSource _finger = new();
    private int _frame;
    private int _tapped;

    public PoseLevelScene()
    {
        Log.ToConsole = false;
        DataManager.ForgetLoaded();
        Host = new GameHost(new HostOptions { Seed = 1, ContentPath = ContentRoot(), ScreenWidth = 540, ScreenHeight = 960, Input = _finger });
        Start = GameBoot.StartDevLevel(SixCharacterLevel);
        Host.Run(1.5f);
        if (GameStateManager.CurrentState != GameState.Play || LevelManager.Instance?.levelObj == null)
            throw new InvalidOperationException("the pose level did not start");
        Characters = LevelManager.Instance.levelObj.GetComponent<Level>()!.characterPoseControllers.Count;
        _level = LevelManager.Instance.levelObj.GetComponent<Level>()!;
        EventDispatcher.instance!.RegisterListener(EventID.OnChangePose, _ => PoseChanges++);
        Host.Run(2f);
    }

    private readonly Level _level;

    /// Pose changes the taps have made so far.
    public int PoseChanges { get; private set; }

    public GameHost Host { get; }

    public GameUIManager Start { get; }

    public int Characters { get; }

    /// One 60 Hz frame, with the finger going down or up when its second comes round.
    public void Frame()
    {
        var hud = Start.inGameScreen!;
        if (hud.currentTime <= 3) hud.currentTime = hud.levelTimeValue;
        int phase = _frame++ % FramesPerTap;
        if (phase == 0) _finger.Down(TapPoint(_level.characterPoseControllers[_tapped++ % Characters]));
        else if (phase == TapFrames) _finger.Up();
        Host.Step(1f / 60f);
    }

    // A metre above the feet: the figure's middle in every pose.
    private static Vector2 TapPoint(CharacterPoseController c)
    {
        var p = c.Transform.Position;
        return LevelManager.GameCam!.WorldToScreenPoint(new Vector2(p.X, p.Y + 1f));
    }

    public void Dispose()
    {
        Host.Dispose();
        DataManager.ForgetLoaded();
    }

    internal static string ContentRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "PosePatrol.sln"))) return Path.Combine(dir.FullName, "content");
        throw new InvalidOperationException("PosePatrol.sln not found above " + AppContext.BaseDirectory);
    }
}
