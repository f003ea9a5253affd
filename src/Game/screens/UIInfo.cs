using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The level number shown during play, set when a level is prepared and when the next one loads.
public sealed class UIInfo : Component
{
    public Text? levelTxt;

    protected override void Awake() => GameStateManager.OnStateChanged += OnGameStateChanged;

    protected override void OnDestroy() => GameStateManager.OnStateChanged -= OnGameStateChanged;

    private void OnGameStateChanged(GameState current, GameState last, object? data)
    {
        if (current is not (GameState.Init or GameState.Next) || levelTxt == null || DataManager.UserData == null) return;
        levelTxt.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}", DataManager.UserData.level + 1);
    }
}
