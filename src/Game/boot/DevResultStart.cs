using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The developer screen "result": plays the player's level and completes it as soon as it runs,
/// so the result screen of a win comes up over the level as it does after the officer's pass.
public sealed class DevResultStart : Component
{
    private bool _won;

    /// Starts a level from the main screen and wins it once it plays.
    public static void Open()
    {
        // Made while "2_Idle" is the active scene: it must outlive that scene's swap.
        var obj = new SceneObject(nameof(DevResultStart));
        obj.DontDestroyOnLoad();
        obj.AddComponent<DevResultStart>();
        GameStateManager.LoadGame();
    }

    protected override void Update()
    {
        if (_won || GameStateManager.CurrentState != GameState.Play || LevelManager.Instance?.levelObj == null) return;
        _won = true;
        GameStateManager.Complete();
        Destroy(SceneObject);
    }
}
