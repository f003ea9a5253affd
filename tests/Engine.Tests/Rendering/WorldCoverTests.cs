using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests;

/// A world sprite wholly under a later one that is opaque there is not drawn: under a plain cover
/// whatever its mask, under one drawn outside a mask only what is drawn outside that same mask.
public sealed class WorldCoverTests
{
    [Theory]
    [InlineData(1f, SpriteMaskInteraction.None, SpriteMaskInteraction.None, 0f, false)]
    [InlineData(1f, SpriteMaskInteraction.None, SpriteMaskInteraction.VisibleInsideMask, 0f, false)]
    [InlineData(1f, SpriteMaskInteraction.VisibleOutsideMask, SpriteMaskInteraction.VisibleOutsideMask, 0f, false)]
    [InlineData(1f, SpriteMaskInteraction.VisibleOutsideMask, SpriteMaskInteraction.None, 0f, true)]
    [InlineData(1f, SpriteMaskInteraction.VisibleInsideMask, SpriteMaskInteraction.VisibleInsideMask, 0f, true)]
    [InlineData(0.5f, SpriteMaskInteraction.None, SpriteMaskInteraction.None, 0f, true)]
    [InlineData(1f, SpriteMaskInteraction.None, SpriteMaskInteraction.None, 2.9f, true)]
    public void Background_HiddenOnlyWhollyUnderAnOpaqueCover(float coverAlpha, SpriteMaskInteraction coverMask,
        SpriteMaskInteraction backMask, float backX, bool backDrawn)
    {
        using var f = new RenderFixture();
        var mask = new SceneObject("mask").AddComponent<SpriteMask>();
        mask.Sprite = f.Square();
        var back = f.Renderer(f.Square(), backX, 0f, order: 0, name: "back");
        back.MaskInteraction = backMask;
        // 640 px across (3.2 units each way), opaque all over but a 4-pixel edge (0.4 units).
        var texture = f.Backend.CreateTexture(64, 64, new byte[64 * 64 * 4]);
        var cover = f.Renderer(Sprite.Create(texture, new Rect(0, 0, 64, 64), new Vector2(0.5f, 0.5f), 10f, opaque: new Rect(4, 4, 56, 56)), order: 5, name: "cover");
        cover.MaskInteraction = coverMask;
        cover.Color = Color.White.WithAlpha(coverAlpha);
        f.Frame();
        var drawn = f.Backend.Draws.Select(d => d.Texture).ToList();
        Assert.Equal(backDrawn, drawn.Contains(back.Sprite!.Texture.Id));
        Assert.Contains(texture.Id, drawn);
    }

    // Between frames, with no order changed: the cover gets its opaque sprite, then turns see-through.
    [Fact]
    public void Background_FollowsACoverThatChangesBetweenFrames()
    {
        using var f = new RenderFixture();
        var back = f.Renderer(f.Square(), order: 0, name: "back");
        var cover = f.Renderer(f.Square(ppu: 10f), order: 5, name: "cover");
        var texture = f.Backend.CreateTexture(64, 64, new byte[64 * 64 * 4]);
        var opaque = Sprite.Create(texture, new Rect(0, 0, 64, 64), new Vector2(0.5f, 0.5f), 10f, opaque: new Rect(4, 4, 56, 56));
        var drawn = new List<bool>();
        foreach (var step in new Action[] { () => { }, () => cover.Sprite = opaque, () => cover.Color = Color.White.WithAlpha(0.5f) })
        {
            step();
            f.Frame();
            drawn.Add(f.Backend.Draws.Any(d => d.Texture == back.Sprite!.Texture.Id));
        }
        Assert.Equal(new[] { true, false, true }, drawn);
    }
}
