namespace PosePatrol.Game;

/// The one door to a pyramid level's end: the outcome is decided once, and only while the level is played,
/// so a time-out arriving after a win (or a second winner) changes nothing.
public static class PyramidOutcome
{
    /// Completes the level when it is being played; false when the outcome was already decided.
    public static bool Win()
    {
        if (!CharacterPyramidController.IsPlaying(GameStateManager.CurrentState)) return false;
        GameStateManager.Complete();
        return true;
    }

    /// Ends the level as lost when it is being played; false when the outcome was already decided.
    public static bool Lose()
    {
        if (!CharacterPyramidController.IsPlaying(GameStateManager.CurrentState)) return false;
        GameStateManager.GameOver();
        return true;
    }
}
