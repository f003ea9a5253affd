using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// A stand-in for the pose level in the "3_Battle" scene: announces a 20 s level on Ready from Init.
public sealed class StandInLevel : Component
{
    public static int Built;

    protected override void Awake() => Built++;

    protected override void OnEnable() => GameStateManager.OnStateChanged += OnState;

    protected override void OnDisable() => GameStateManager.OnStateChanged -= OnState;

    private void OnState(GameState current, GameState last, object? data)
    {
        if (current == GameState.Ready && last == GameState.Init) this.PostEvent(EventID.OnLevelLoaded, 20);
    }

    public static void Register()
    {
        Built = 0;
        SceneManager.Register(LoadGameContent.BattleScene, _ => new SceneObject(nameof(StandInLevel)).AddComponent<StandInLevel>());
    }
}
