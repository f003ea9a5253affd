using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// The pyramid level's rules as a player meets them on the first shipped level: the row, the 3 s on the line
/// after release, the tutorial stroke and the timer that waits for it.
public sealed class PyramidRulesTests
{
    // Characters stand evenly between the edge points (none on the points), feet on the floor, small, each with a name of its own.
    [Theory]
    [InlineData(-6f, 6f, new[] { -3f, 0f, 3f })]
    [InlineData(-4f, 4f, new[] { -2.4f, -0.8f, 0.8f, 2.4f })]
    [InlineData(-2f, 6f, new[] { 2f })]
    public void Layout_SpacesTheRowBetweenTheEdgePoints(float left, float right, float[] expected)
    {
        using var game = new PyramidPlayer(0);
        var level = Spawn(left, right, expected.Length);
        game.Frame();
        Assert.Equal(expected.Length, level.characterPyramids.Count);
        for (int i = 0; i < expected.Length; i++)
        {
            var c = level.characterPyramids[i];
            Assert.Equal(expected[i], c.Transform.Position.X, 3);
            Assert.Equal(PyramidPlayer.Floor, c.Transform.Position.Y, 3);
            Assert.Equal(PyramidLevel.WaitingScale, c.Transform.LocalScale.X, 3);
            Assert.Equal("Character " + i, c.SceneObject.Name);
            Assert.NotNull(c.fallingCol);
            Assert.True(c.fallingCol!.IsTrigger);
        }
    }

    // A level object that only becomes active again keeps the characters it laid out and tells the HUD its time again.
    [Fact]
    public void LevelObject_ActiveAgain_KeepsItsCharacters()
    {
        using var game = new PyramidPlayer(0);
        var level = game.Level;
        var before = level.characterPyramids.ToList();
        int posts = game.Bus.Count(EventID.OnPyramidLevelLoaded);
        level.SceneObject.SetActive(false);
        game.Frame();
        level.SceneObject.SetActive(true);
        game.Frame(2);
        Assert.Equal(before, level.characterPyramids);
        Assert.Equal(posts + 1, game.Bus.Count(EventID.OnPyramidLevelLoaded));
        int children = 0;
        for (int i = 0; i < level.Transform.ChildCount; i++)
            if (level.Transform.GetChild(i).SceneObject.GetComponent<CharacterPyramidController>() != null) children++;
        Assert.Equal(before.Count, children);
    }

    // The 3 s count only runs after release and adds up over separate contacts; a pickup or any state but play
    // starts it again; the first character to reach 3 s completes the level, once.
    [Theory]
    [InlineData("touch 1.5, apart 1, touch 1.4", false)]
    [InlineData("touch 1.5, apart 1, touch 1.6", true)]
    [InlineData("hold, touch 5", false)]
    [InlineData("hold, touch 2, release, touch 2.9", false)]
    [InlineData("hold, touch 2, release, touch 3.1", true)]
    [InlineData("touch 2, pickup, release, touch 2.9", false)]
    [InlineData("touch 2, pickup, release, touch 3.1", true)]
    [InlineData("touch 2.9, pause, touch 2.9", false)]
    [InlineData("touch 2.9, pause, touch 3.1", true)]
    public void LineContact_CountsThreeSecondsAfterRelease(string script, bool wins)
    {
        using var game = new PyramidPlayer(0);
        var c = game.Characters[0];
        Drop(game, c, new Vector2(2.6f, PyramidPlayer.Floor + 1f));
        foreach (var step in script.Split(", "))
        {
            var parts = step.Split(' ');
            switch (parts[0])
            {
                case "touch": Touch(game, c, true, float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture)); break;
                case "apart": Touch(game, c, false, float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture)); break;
                case "hold": game.Press(c); break;
                case "release": game.Up(); break;
                case "pickup": game.Press(c); Assert.Equal(0f, c.elasedTime); break;
                case "pause":
                    GameStateManager.Pause();
                    game.Frame();
                    Assert.Equal(0f, c.elasedTime);
                    GameStateManager.Play();
                    break;
            }
        }
        Assert.Equal(wins ? 1 : 0, game.Count(GameState.Complete));
    }

    // Two let-go characters count on their own; the first to reach 3 s wins, the other's count stops there.
    [Fact]
    public void TwoCharacters_CountOnTheirOwn_FirstToThreeSecondsWins()
    {
        using var game = new PyramidPlayer(0);
        var a = game.Characters[0];
        var b = game.Characters[2];
        Drop(game, a, new Vector2(-2.6f, PyramidPlayer.Floor + 1f));
        Drop(game, b, new Vector2(2.6f, PyramidPlayer.Floor + 1f));
        a.collideWithVictoryLine = true;
        game.Run(1f);
        b.collideWithVictoryLine = true;
        game.Run(1.9f);
        Assert.Equal(0, game.Count(GameState.Complete));
        Assert.InRange(b.elasedTime, 1.8f, 2f);
        game.Run(0.2f);
        Assert.Equal(1, game.Count(GameState.Complete));
        Assert.Equal(0f, b.elasedTime);
        game.Run(1.5f);
        Assert.Equal(1, game.Count(GameState.Complete));
    }

    // On the first pyramid level the hand strokes from the row upwards and the timer waits; the first pickup
    // ends the stroke, marks the tutorial seen and starts the timer.
    [Fact]
    public void FirstPlay_HandStrokesAndTimerWaitsForThePickup()
    {
        using var game = new PyramidPlayer(0, tutorialSeen: false);
        var manager = PyramidLevelManager.Instance!;
        var hand = manager.handTut!;
        Assert.True(hand.ActiveSelf);
        Assert.True(manager.isAnimatingTut);
        // One stroke of 1 s, then a 1.5 s pause: within a round the hand is on its way.
        int waited = 0;
        while (!Tweens.IsTweening(PyramidLevelManager.TutTweenId) && waited++ < 150) game.Frame();
        Assert.True(Tweens.IsTweening(PyramidLevelManager.TutTweenId));
        game.Run(3f);
        Assert.Equal("-- : --", game.Hud.levelTime!.Value);
        Assert.Equal(20, game.Hud.currentTime);
        Assert.InRange(Vector3.Distance(hand.Transform.Position, manager.tutData.startPos), 0.01f, Vector3.Distance(manager.tutData.startPos, manager.tutData.endPos));

        game.Press(game.Characters[1]);
        Assert.False(hand.ActiveSelf);
        Assert.False(manager.isAnimatingTut);
        Assert.False(Tweens.IsTweening(PyramidLevelManager.TutTweenId));
        Assert.True(DataManager.UserData!.isPyramidTutShowed);
        game.Run(2.05f);
        Assert.Equal(18, game.Hud.currentTime);
        Assert.False(hand.ActiveSelf);
    }

    // With the tutorial seen the hand never shows and the timer counts from the level's arrival.
    [Fact]
    public void TutorialSeen_NoHand_TimerStartsAtOnce()
    {
        using var game = new PyramidPlayer(0, tutorialSeen: true);
        var manager = PyramidLevelManager.Instance!;
        Assert.False(manager.handTut!.ActiveSelf);
        Assert.False(manager.isAnimatingTut);
        game.Run(2f);
        Assert.InRange(game.Hud.currentTime, 17, 18);
        Assert.False(manager.handTut.ActiveSelf);
    }

    // A revive after the time-out gives the level the bonus seconds, and play goes on: the characters are
    // picked up again and the line can still be won.
    [Fact]
    public void ReviveAfterTimeOut_BonusSecondsAndPlayGoesOn()
    {
        using var game = new PyramidPlayer(0);
        var c = game.Characters[2];
        game.Run(20.5f);
        Assert.Equal(1, game.Count(GameState.GameOver));
        GameStateManager.RebornContinue();
        game.Frame();
        Assert.Equal([DataManager.GameConfig!.timeBonusByAds], game.Bus.Payloads(EventID.OnWatchAdsToContinue));
        Assert.Equal(DataManager.GameConfig.timeBonusByAds, game.Hud.currentTime);
        // The result screen slides away.
        game.Run(1f);
        Drop(game, c, new Vector2(2.6f, PyramidPlayer.Floor + 1f));
        c.collideWithVictoryLine = true;
        game.Run(3.1f);
        Assert.Equal(1, game.Count(GameState.Complete));
    }

    private static PyramidLevel Spawn(float left, float right, int count)
    {
        var file = new PyramidLevelFile
        {
            levelTime = 20,
            edgesPoints = [new Vector2(left, -3f), new Vector2(right, -3f)],
            configs = Enumerable.Range(0, count).Select(i => new PyramidLevelConfig { character = (CharacterType)i, pose = Pose.Pose1 }).ToArray(),
        };
        var manager = PyramidLevelManager.Instance!;
        var obj = ObjectPool.Spawn(PyramidLevelTemplates.FromFile("Layout", file), manager.Transform);
        return obj.GetComponent<PyramidLevel>()!;
    }

    // Carries the character low to a spot, well under the line, and lets it go; it rests there with nothing counted.
    private static void Drop(PyramidPlayer game, CharacterPyramidController c, Vector2 at)
    {
        game.Carry(c, at, 0.5f);
        game.Run(1.5f);
        Assert.True(c.isHandReleased);
        Assert.False(c.collideWithVictoryLine);
        Assert.Equal(0f, c.elasedTime);
    }

    // The line's contact flag as the sensor would set it, held for some seconds.
    private static void Touch(PyramidPlayer game, CharacterPyramidController c, bool touching, float seconds)
    {
        c.collideWithVictoryLine = touching;
        game.Run(seconds);
    }
}
