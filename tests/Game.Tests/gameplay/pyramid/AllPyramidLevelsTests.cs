using System.Text.Json;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// Every shipped pyramid level played by a scripted finger through the real boot, the HUD counting:
/// a pile of its characters wins it, and no character dropped alone does.
public sealed class AllPyramidLevelsTests
{
    /// Every pyramid level of content/levels.json, by position.
    public static TheoryData<int, string> Levels()
    {
        var table = new TheoryData<int, string>();
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(Fixtures.ShippedContentRoot, "levels.json")));
        int i = 0;
        foreach (var entry in doc.RootElement.GetProperty("pyramidLevels").EnumerateArray())
            table.Add(i++, entry.GetProperty("levelPrefab").GetString()!);
        return table;
    }

    // Dropping the characters one by one onto a pile against the wall (and a fallen one again while time is
    // left) wins before the time runs out, through one character's 3 s on the line, after more than one drop.
    [Theory]
    [MemberData(nameof(Levels))]
    public void ShippedLevel_PileOfItsCharacters_Wins(int index, string file)
    {
        using var game = new PyramidPlayer(index);
        var characters = game.Characters.ToList();
        Assert.Equal(game.Level.data.configs.Count, characters.Count);
        int drops = game.BuildPile();

        Assert.True(game.Count(GameState.Complete) == 1, $"{file}: pile top {game.PileTop().Y - PyramidPlayer.Floor:F2} m, line at {LineAbove():F2} m, not won");
        Assert.Equal(0, game.Count(GameState.GameOver));
        Assert.True(drops > 1, $"{file}: won by a single drop");
        Assert.True(game.Hud.currentTime > 0, $"{file}: the countdown ran out");
        Assert.Equal(0, game.Bus.Count(EventID.OnSkipPyramidLevel));
    }

    // Each of the level's characters dropped alone, set down standing or let fall, against the wall or in the
    // middle, never wins.
    [Theory]
    [MemberData(nameof(Levels))]
    public void ShippedLevel_NoSingleDrop_Wins(int index, string file)
    {
        using var game = new PyramidPlayer(index);
        int count = game.Characters.Count;
        for (int i = 0; i < count; i++)
        {
            foreach (var (x, clearance) in new[] { (PyramidPlayer.PileX, 0.4f), (0f, 0.4f), (0f, 0.02f) })
            {
                var c = game.Characters[i];
                game.DropOnPile(c, x, clearance);
                game.Run(4f);
                Assert.True(game.Count(GameState.Complete) == 0, $"{file}: {c.SceneObject.Name} alone at x = {x}, {clearance} m up, won");
                // A fresh level object for the next character (a restart from a restart would change nothing).
                GameStateManager.Play();
                GameStateManager.Restart();
                game.Frame(2);
            }
        }
    }

    private static float LineAbove() => PyramidLevelManager.Instance!.target!.Transform.Position.Y - PyramidPlayer.Floor;
}
