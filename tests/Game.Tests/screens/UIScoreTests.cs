/*
 * Checks how the score panel reacts to the shared game statistics. The constructor zeroes the
 * statistics and wires a bare panel by hand, then each test assigns a statistic and reads the
 * panel's texts and flags. No frame runs between an assignment and its first assertions, so the
 * panel must react within the assignment itself.
 */
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

public sealed class UIScoreTests : HudFixture
{
    private readonly UIScore _score;

    public UIScoreTests()
    {
        // The statistics are process-wide; start each case from nothing.
        GameStatisticsManager.Score = 0;
        GameStatisticsManager.Perfect = 0;
        // Created inactive and switched on only after the text fields are set, so the component
        // never becomes active with them null.
        var obj = new SceneObject("UIScore", false);
        _score = obj.AddComponent<UIScore>();
        _score.scoreTxt = Child(obj, "Score");
        _score.comboTxt = Child(obj, "Combo");
        _score.perfectToast = Child(obj, "Perfect");
        // Hidden at the start, so a visible toast in a test can only come from the flash.
        _score.perfectToast.SceneObject.SetActive(false);
        obj.SetActive(true);
    }

    // The score shows its value; only a score above 50 flashes "HIGH SCORE", and only once.
    [Theory]
    [InlineData(50, false)]
    [InlineData(51, true)]
    public void HighScore_FlashesOnceAbove50(int score, bool flashes)
    {
        GameStatisticsManager.Score = score;
        Assert.Equal(score.ToString(), _score.scoreTxt!.Value);
        Assert.Equal(flashes, _score.perfectToast!.SceneObject.ActiveSelf);
        Assert.Equal(flashes, _score.isShowHighScore);
        if (!flashes) return;
        Assert.Equal("HIGH SCORE", _score.perfectToast.Value);
        Run(2f);
        Assert.False(_score.perfectToast.SceneObject.ActiveSelf);
        // 80 is above 50 too, so a toast that stays hidden shows the flash does not repeat.
        GameStatisticsManager.Score = 80;
        Assert.False(_score.perfectToast.SceneObject.ActiveSelf);
    }

    // A perfect count above 0 adds to the combo and shows the count; 0 resets and hides it.
    [Fact]
    public void Combo_CountsAndResets()
    {
        GameStatisticsManager.Perfect = 1;
        GameStatisticsManager.Perfect = 2;
        // Adding the values would give 3; two assignments above 0 give 2.
        Assert.Equal(2, _score.combo);
        Assert.Equal("2", _score.comboTxt!.Value);
        Assert.True(_score.comboTxt.SceneObject.ActiveSelf);
        GameStatisticsManager.Perfect = 0;
        Assert.Equal(0, _score.combo);
        // The hidden text is reset to "1", not to the combo's 0.
        Assert.Equal("1", _score.comboTxt.Value);
        Assert.False(_score.comboTxt.SceneObject.ActiveSelf);
    }

    private static Text Child(SceneObject parent, string name)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, false);
        return obj.AddComponent<Text>();
    }
}
