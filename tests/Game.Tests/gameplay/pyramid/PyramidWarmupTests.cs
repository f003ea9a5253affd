/*
 * Boots a level, steps the host frame by frame until the characters exist, and logs each frame in
 * which the renderer's sprite count grew. The log is then compared with the frame in which the
 * pyramid scene loaded.
 */
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// A pyramid level's pictures are loaded a few per frame under the loading screen, so neither the frame that
/// builds the scene nor the one that lays out its characters loads any.
public sealed class PyramidWarmupTests : HostedTest
{
    public PyramidWarmupTests()
        : base("pyramid-warm", new HostOptions { Seed = 5, ContentPath = Fixtures.ShippedContentRoot, Input = new ScriptedInputSource() })
    {
    }

    [Theory]
    [MemberData(nameof(AllPyramidLevelsTests.Levels), MemberType = typeof(AllPyramidLevelsTests))]
    public void ShippedLevel_BuildAndLayout_LoadNoPicture(int index, string file)
    {
        GameBoot.StartDevPyramid(index, tutorialSeen: index > 0);
        long built = -1;
        // Subscribed before the first frame is stepped; built stays -1 if the scene never loads.
        SceneManager.SceneLoaded += (scene, _) => { if (scene.Name == PyramidScene.SceneName) built = Time.FrameCount; };
        var loaded = new List<(long Frame, int Sprites)>();
        // Gives up after 600 frames; the frame that lays out the characters is still measured,
        // because the condition is checked after it.
        for (int i = 0; i < 600 && !LaidOut(); i++)
        {
            int before = Host.Render.Sprites.Count;
            Frame();
            if (Host.Render.Sprites.Count > before) loaded.Add((Time.FrameCount, Host.Render.Sprites.Count - before));
        }
        Assert.True(LaidOut(), file + ": its characters were never laid out");
        Assert.True(built > 0, file + ": the scene was never built");
        var late = loaded.Where(l => l.Frame >= built).ToList();
        Assert.True(late.Count == 0, $"{file}: built on frame {built}, pictures loaded on frames {string.Join(", ", late.Select(l => $"{l.Frame} ({l.Sprites})"))}");
        // No later loads remain here, so this caps the ten frames before the build: built on 50,
        // it checks 40 to 49. Earlier loads are not limited.
        Assert.All(loaded.Where(l => l.Frame >= built - 10), l => Assert.InRange(l.Sprites, 1, SpriteWarmup.MaxTexturesPerFrame));
        var level = PyramidLevelManager.Instance!.levelObj!.GetComponent<PyramidLevel>()!;
        Assert.All(level.characterPyramids, c => Assert.True(c.charRdr!.Sprite != null, c.SceneObject.Name + " has no picture"));
    }

    /// <summary>
    /// A missing manager, level object or component, or an empty character list, counts as not laid
    /// out.
    /// </summary>
    private static bool LaidOut()
        => PyramidLevelManager.Instance?.levelObj?.GetComponent<PyramidLevel>() is { characterPyramids.Count: > 0 };
}
