using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// A fresh headless host per test with a temporary data folder, plus the flow's building blocks.
public abstract class FlowFixture : HostedTest
{
    protected FlowFixture() : this(new ScriptedInputSource()) { }

    private FlowFixture(ScriptedInputSource input) : base("flow", 7, new DateTime(2026, 1, 1), input: input) => Input = input;

    /// The pointer and keys the host reads each frame.
    protected ScriptedInputSource Input { get; }

    /// Makes the state manager in the base scene.
    protected static GameStateManager AddStateManager()
        => new SceneObject(nameof(GameStateManager)).AddComponent<GameStateManager>();

    /// Makes the core manager and runs a frame so that it starts (and subscribes).
    protected GameCoreManager AddCoreManager()
    {
        var manager = new SceneObject(nameof(GameCoreManager)).AddComponent<GameCoreManager>();
        Frame();
        return manager;
    }

    /// Sends the switch request that leads to <paramref name="state"/>.
    protected static void Request(GameState state, object? data = null)
    {
        switch (state)
        {
            case GameState.None: GameStateManager.None(data); break;
            case GameState.LoadMain: GameStateManager.LoadMain(data); break;
            case GameState.Login: GameStateManager.Login(data); break;
            case GameState.Idle: GameStateManager.Idle(data); break;
            case GameState.LoadGame: GameStateManager.LoadGame(data); break;
            case GameState.Init: GameStateManager.Init(data); break;
            case GameState.Ready: GameStateManager.Ready(data); break;
            case GameState.Play: GameStateManager.Play(data); break;
            case GameState.Pause: GameStateManager.Pause(data); break;
            case GameState.RebornContinue: GameStateManager.RebornContinue(data); break;
            case GameState.RebornCheckPoint: GameStateManager.RebornCheckPoint(data); break;
            case GameState.WaitGameOver: GameStateManager.WaitGameOver(data); break;
            case GameState.GameOver: GameStateManager.GameOver(data); break;
            case GameState.WaitComplete: GameStateManager.WaitComplete(data); break;
            case GameState.Complete: GameStateManager.Complete(data); break;
            case GameState.Restart: GameStateManager.Restart(data); break;
            case GameState.Next: GameStateManager.Next(data); break;
            case GameState.InShop: GameStateManager.InShop(data); break;
            case GameState.LuckySpin: GameStateManager.LuckyWheel(data); break;
            default: throw new ArgumentOutOfRangeException(nameof(state), state, "no request leads there");
        }
    }
}
