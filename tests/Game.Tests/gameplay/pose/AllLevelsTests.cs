using System.Numerics;
using System.Text.Json;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// Every shipped pose level played to a pass by scripted fingers through the real boot:
/// shipped content and level templates, traced touch shapes, the HUD and its countdown.
public sealed class AllLevelsTests
{
    /// Every level of content/levels.json.
    public static TheoryData<int, string> Levels()
    {
        var table = new TheoryData<int, string>();
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(Fixtures.ShippedContentRoot, "levels.json")));
        foreach (var entry in doc.RootElement.GetProperty("allLevels").EnumerateArray())
        {
            int index = entry.GetProperty("levelIndex").GetInt32();
            string file = entry.GetProperty("levelPrefab").GetString()!;
            table.Add(index, file);
        }
        return table;
    }

    // From Play, each character picked where it stands, dragged onto its slot and tapped into the outlined pose passes at the last release, on time, with no press over the HUD, and completes.
    [Theory]
    [MemberData(nameof(Levels))]
    public void ShippedLevel_PlayedByFingers_PassesAtLastRelease(int index, string file)
    {
        using var game = new HudLevelPlayer(index);
        var level = game.Level;
        Assert.Equal(GameState.Play, GameStateManager.CurrentState);
        Assert.Equal(index, DataManager.UserData!.level);
        int n = level.characterPoseControllers.Count;
        Assert.Equal(level.data.configs.Count, n);
        Assert.True(n > 0, file + ": no characters");

        for (int i = 0; i < n; i++)
        {
            var c = level.characterPoseControllers[i];
            var config = level.data.configs[i];
            string who = $"{file}: character {i} ({config.character}, pose {config.pose})";
            AssertOutlineShowsRequiredPose(config, c, who);

            var grip = game.PickGrip(c, config.reftTf.Position)
                ?? throw Fail(who, "no point of it selects it where it stands at " + c.Transform.Position + " and keeps the finger on screen to its slot");
            bool last = i == n - 1 && level.listRightPoseIndex[i] == c.currentPoseIndex;
            game.Drag(c, grip, config.reftTf.Position, who);
            Assert.True(level.offsetDistancesList[i] <= Level.offsetDistanceCheck,
                $"{who}: released {level.offsetDistancesList[i]:0.###} from its slot");
            AssertPassed(game, last, who + " after its drag");

            int poses = c.data!.poseDatas.Count;
            for (int tap = 0; c.currentPoseIndex != level.listRightPoseIndex[i]; tap++)
            {
                Assert.True(tap < poses, $"{who}: {poses} taps never reached the pose");
                var point = game.PickPoint(c) ?? throw Fail(who, $"no point of it selects it on its slot in pose {c.currentPoseIndex}");
                int before = c.currentPoseIndex;
                game.Tap(point, c, who);
                Assert.Equal((before + 1) % poses, c.currentPoseIndex);
                last = i == n - 1 && level.listRightPoseIndex[i] == c.currentPoseIndex;
                AssertPassed(game, last, $"{who} after tap {tap + 1}");
            }
        }

        Assert.True(game.Hud.currentTime > 0, $"{file}: the countdown ran out");
        Assert.Equal(0, game.Bus.Count(EventID.OnReadyToCheckGameComplete));
        Assert.Equal(0, game.Bus.Count(EventID.OnFailLevel));
        Assert.Equal(n, CountPlaced(level));

        // The pass stands: the officer's walk ends the level as won, not judged again.
        for (int f = 0; f < 600 && GameStateManager.CurrentState == GameState.Play; f++) game.Frame();
        Assert.Equal(GameState.Complete, GameStateManager.CurrentState);
        Assert.Equal(0, game.Bus.Count(EventID.OnFailLevel));
    }

    private static void AssertPassed(HudLevelPlayer game, bool expected, string what)
        => Assert.True(game.Bus.Count(EventID.OnLevelPass) == (expected ? 1 : 0),
            $"{what}: level pass posted {game.Bus.Count(EventID.OnLevelPass)} times, expected {(expected ? 1 : 0)}");

    // The slot's outline is the twin of the required pose's sprite, framed alike, so the player sees which
    // pose to tap to and a figure laid over its outline stands on the slot.
    private static void AssertOutlineShowsRequiredPose(Level.LevelConfig config, CharacterPoseController c, string who)
    {
        var outline = config.reftTf.SceneObject.GetComponent<SpriteRenderer>()?.Sprite;
        Assert.True(outline != null, who + ": its slot shows no outline");
        var required = c.data!.poseDatas[(int)config.pose].sprite;
        string expected = Path.GetFullPath(Path.Combine(Fixtures.ShippedContentRoot, LevelTemplates.OutlinePath(required)!));
        Assert.Equal(expected, Path.GetFullPath(outline!.Path!));
        var pose = Sprite.Load(required!)!;
        Assert.True(Vector2.Distance(pose.Size, outline.Size) < 0.01f && Vector2.Distance(pose.Pivot, outline.Pivot) < 0.01f,
            $"{who}: outline {outline.Size} pivot {outline.Pivot}, pose {pose.Size} pivot {pose.Pivot}");
    }

    private static int CountPlaced(Level level)
    {
        int placed = 0;
        for (int i = 0; i < level.characterPoseControllers.Count; i++)
            if (level.IsPlaced(i)) placed++;
        return placed;
    }

    private static Exception Fail(string who, string what) => new Xunit.Sdk.XunitException(who + ": " + what);
}
