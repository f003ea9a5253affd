using PosePatrol.Engine;
using PosePatrol.Game;

namespace PosePatrol.Bench;

/// A running six-character pose level through the developer start on a headless host, with the
/// HUD counting down from far away so that the countdown never ends while it is measured.
public sealed class PoseLevelScene : IDisposable
{
    /// Profile level index of a six-character level (levels/pose/020.json).
    public const int SixCharacterLevel = 19;

    public PoseLevelScene()
    {
        Log.ToConsole = false;
        DataManager.ForgetLoaded();
        Host = new GameHost(new HostOptions { Seed = 1, ContentPath = ContentRoot(), ScreenWidth = 540, ScreenHeight = 960 });
        Start = GameBoot.StartDevLevel(SixCharacterLevel);
        Host.Run(1.5f);
        if (GameStateManager.CurrentState != GameState.Play || LevelManager.Instance?.levelObj == null)
            throw new InvalidOperationException("the pose level did not start");
        Characters = LevelManager.Instance.levelObj.GetComponent<Level>()!.characterPoseControllers.Count;
        Start.inGameScreen!.currentTime = 1_000_000;
        for (int s = 0; s < 3600; s++) UIInGame.FormatTime(s);
        Host.Run(2f);
    }

    public GameHost Host { get; }

    public GameUIManager Start { get; }

    public int Characters { get; }

    public void Frame() => Host.Step(1f / 60f);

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
