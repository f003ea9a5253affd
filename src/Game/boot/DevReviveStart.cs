using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The developer screens "revive" and "revive-coins": plays the player's level, loses it as soon
/// as it runs and opens the revive offer over the loss result, paid by video or by coins.
public sealed class DevReviveStart : Component
{
    private RebornBy _by;
    private bool _lost;

    /// Starts a level from the main screen; its loss opens the revive offer.
    public static void Open(RebornBy by)
    {
        // Made while "2_Idle" is the active scene: it must outlive that scene's swap.
        var obj = new SceneObject(nameof(DevReviveStart));
        obj.DontDestroyOnLoad();
        obj.AddComponent<DevReviveStart>()._by = by;
        GameStateManager.LoadGame();
    }

    protected override void Update()
    {
        if (!_lost)
        {
            if (GameStateManager.CurrentState != GameState.Play || LevelManager.Instance?.levelObj == null) return;
            _lost = true;
            GameStateManager.GameOver();
            return;
        }
        var result = UIGameOver.instance;
        if (result == null || result.ShownFor != GameState.GameOver || result.Status != UIAnimStatus.IsShow) return;
        result.rebornBy = _by;
        result.ShowContinue();
        Destroy(SceneObject);
    }
}
