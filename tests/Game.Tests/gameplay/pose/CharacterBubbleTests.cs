using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// A character dreams on a 4 s / 8 s cycle of thought bubbles showing decor (never a category's
/// first item), and going inactive leaves nothing of it running.
public sealed class CharacterBubbleTests : HostedTest
{
    private static readonly GameContent Content = ContentLoader.LoadAll(Fixtures.ShippedContentRoot, checkLevels: false);

    public CharacterBubbleTests() : base("bubbles", 5, contentPath: Fixtures.ShippedContentRoot)
    {
        GameBoot.Build(Content);
        DataManager.Load();
    }

    private static CharacterBubbleController Dreamer(float x = 0f) =>
        IdleScene.MakeDreamer(null, CharacterType.Char3, Pose.Pose1, new Vector3(x, 0f, 0f), 1f, 4f);

    private static SpriteRenderer? Showing(CharacterBubbleController d) =>
        d.huyggBubbleObj!.SceneObject.ActiveSelf ? d.huyggBubbleObj : d.kissyBubbleObj!.SceneObject.ActiveSelf ? d.kissyBubbleObj : null;

    // Shown 4 s after activation, 8 s on screen, the next one 4 s after that: over 24 s on the
    // fixed step, two bubbles; the kissy one is mirrored and each shows a decoration.
    [Fact]
    public void Cycle_4sDelay_8sBubble()
    {
        var dreamer = Dreamer();
        var shownAt = new List<float>();
        var hiddenAt = new List<float>();
        SpriteRenderer? last = null;
        float t = 0f;
        for (int frame = 0; frame < 24 * 60 + 30; frame++)
        {
            Frame();
            t += FrameSeconds;
            var now = Showing(dreamer);
            if (now != null && last == null)
            {
                shownAt.Add(t);
                Assert.NotNull(now.Transform.GetChild(0).SceneObject.GetComponent<SpriteRenderer>()!.Sprite);
            }
            if (now == null && last != null) hiddenAt.Add(t);
            if (now != null && !dreamer.IsAnimating)
                Assert.Equal(now == dreamer.kissyBubbleObj ? -1f : 1f, now.Transform.LocalScale.X, 3);
            last = now;
        }
        Assert.Equal(2, shownAt.Count);
        Assert.Equal(4f, shownAt[0], 1);
        Assert.Equal(16f, shownAt[1], 1);
        Assert.Equal(12.25f, hiddenAt[0], 1);
        Assert.Equal(24.25f, hiddenAt[1], 1);
    }

    // Every item but the first of the six furniture categories can be dreamt of.
    [Fact]
    public void Candidates_LeaveOutEveryFirstItem()
    {
        var names = Dreamer().Candidates.Select(Path.GetFileNameWithoutExtension).ToList();
        Assert.Equal(6 * 7, names.Count);
        Assert.DoesNotContain(names, n => n.EndsWith("_00", StringComparison.Ordinal));
        Assert.Equal("chair_01", names[0]);
        Assert.Equal("lamp_07", names[^1]);
    }

    // The 42 decorations load one a frame in the second before the first bubble, all before it shows:
    // no frame uploads them all, and a player who leaves the room at once never loads them.
    [Fact]
    public void Decorations_LoadOneAFrame_BeforeTheFirstBubble()
    {
        var dreamer = Dreamer();
        int start = Host.Render.Sprites.Count;
        Run(4f - CharacterBubbleController.WarmupLeadSeconds - 0.1f);
        Assert.Equal(start, Host.Render.Sprites.Count);
        int most = 0;
        for (int frame = 0; frame < 60; frame++)
        {
            int before = Host.Render.Sprites.Count;
            Frame();
            most = Math.Max(most, Host.Render.Sprites.Count - before);
        }
        Assert.Equal(1, most);
        // Their small pictures: the room-sized ones stay unloaded.
        Assert.All(dreamer.Candidates, path => Assert.True(Host.Render.Sprites.IsUploaded(path, CharacterBubbleController.DreamPictureScale), path + " is not loaded"));
        Assert.All(dreamer.Candidates, path => Assert.False(Host.Render.Sprites.IsUploaded(path), path + " is loaded at the room's size"));
        Assert.Null(Showing(dreamer));
    }

    // With one item per catalogue there is nothing to dream of: the bubble shows without a picture.
    [Fact]
    public void NoCandidates_BubbleShowsNoItem()
    {
        foreach (var list in new System.Collections.IList[] { DataManager.ChairsAsset!.list, DataManager.WindowAsset!.list, DataManager.CarpetsAsset!.list,
                     DataManager.TableAssets!.list, DataManager.CeillingAsset!.list, DataManager.LampsAsset!.list })
            while (list.Count > 1) list.RemoveAt(1);
        var dreamer = Dreamer();
        Run(4.5f);
        var shown = Showing(dreamer);
        Assert.NotNull(shown);
        Assert.Null(shown!.Transform.GetChild(0).SceneObject.GetComponent<SpriteRenderer>()!.Sprite);
    }

    // Going inactive half-way through an appear stops its animation and its routine, and leaves
    // another character's bubble to finish; back on, the cycle starts from the beginning.
    [Fact]
    public void Deactivate_MidAppear_LeavesNothingRunning()
    {
        var dreamer = Dreamer();
        var other = Dreamer(3f);
        Run(4.1f);
        var bubble = Showing(dreamer)!;
        var otherBubble = Showing(other)!;
        Assert.True(dreamer.IsAnimating);
        int routines = Host.Routines.Count;
        dreamer.SceneObject.SetActive(false);
        Assert.False(dreamer.IsAnimating);
        Assert.Equal(0, Tweens.TotalPlaying);
        Frame();
        Assert.Equal(routines - 1, Host.Routines.Count);
        Run(0.3f);
        Assert.Equal(1f, MathF.Abs(otherBubble.Transform.LocalScale.X), 3);

        dreamer.SceneObject.SetActive(true);
        Run(3.8f);
        Assert.Null(Showing(dreamer));
        Run(0.4f);
        Assert.NotNull(Showing(dreamer));
    }
}
