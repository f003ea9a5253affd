using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The developer screens reached through a level ("result", "loss", "pause"): plays the player's
/// level and, as soon as it runs, ends or pauses it as a player would, so the real screen comes up
/// over the level.
public sealed class DevPlayStart : Component
{
    private Action? _onPlay;

    /// Starts a level from the main screen; <paramref name="onPlay"/> runs once it plays.
    public static void Open(Action onPlay)
    {
        // Made while "2_Idle" is the active scene: it must outlive that scene's swap.
        var obj = new SceneObject(nameof(DevPlayStart));
        obj.DontDestroyOnLoad();
        obj.AddComponent<DevPlayStart>()._onPlay = onPlay;
        GameStateManager.LoadGame();
    }

    protected override void Update()
    {
        if (_onPlay == null || GameStateManager.CurrentState != GameState.Play || LevelManager.Instance?.levelObj == null) return;
        var onPlay = _onPlay;
        _onPlay = null;
        onPlay();
        Destroy(SceneObject);
    }
}
