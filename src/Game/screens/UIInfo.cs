using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The level number shown during play, set when a level is prepared and when the next one loads:
/// the pose level's, or the pyramid level's under its own caption.
public sealed class UIInfo : Component
{
    public const string LevelCaption = "LEVEL";
    public const string PyramidCaption = "PYRAMID";

    public Text? levelTxt;
    public Text? captionTxt;

    protected override void Awake() => GameStateManager.OnStateChanged += OnGameStateChanged;

    protected override void OnDestroy() => GameStateManager.OnStateChanged -= OnGameStateChanged;

    private void OnGameStateChanged(GameState current, GameState last, object? data)
    {
        if (current is not (GameState.Init or GameState.Next) || levelTxt == null || DataManager.UserData == null) return;
        bool pyramid = PyramidLevelManager.IsPlayingPyramid();
        int number = pyramid ? PyramidLevelManager.ChosenNumber() : DataManager.UserData.level + 1;
        levelTxt.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}", number);
        if (captionTxt != null) captionTxt.Value = pyramid ? PyramidCaption : LevelCaption;
    }
}
