using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests;

public sealed class SpriteMaskTests
{
    public enum Interaction { None, Inside, Outside }

    private static SpriteMaskInteraction ToEngine(Interaction i) => i switch
    {
        Interaction.Inside => SpriteMaskInteraction.VisibleInsideMask,
        Interaction.Outside => SpriteMaskInteraction.VisibleOutsideMask,
        _ => SpriteMaskInteraction.None,
    };

    // Which mask state each renderer is drawn with: inside needs a mask over it (else nothing is drawn),
    // outside is clipped by a mask over it (else drawn plainly), none ignores masks.
    [Theory]
    [InlineData(Interaction.None, 0f, new[] { MaskMode.None })]
    [InlineData(Interaction.Inside, 0f, new[] { MaskMode.VisibleInsideMask })]
    [InlineData(Interaction.Outside, 0f, new[] { MaskMode.VisibleOutsideMask })]
    [InlineData(Interaction.None, 2f, new[] { MaskMode.None })]
    [InlineData(Interaction.Inside, 2f, new MaskMode[0])]
    [InlineData(Interaction.Outside, 2f, new[] { MaskMode.None })]
    public void MaskState_PerInteractionAndOverlap(Interaction interaction, float x, MaskMode[] expected)
    {
        using var f = new RenderFixture();
        var maskSprite = f.Square();
        var mask = new SceneObject("mask").AddComponent<SpriteMask>();
        mask.Sprite = maskSprite;
        var r = f.Renderer(f.Square(), x);
        r.MaskInteraction = ToEngine(interaction);
        f.Frame();

        Assert.Equal(expected, f.Backend.Draws.Select(d => d.Mask).ToArray());
        Assert.All(f.Backend.Draws.Where(d => d.Mask != MaskMode.None), d => Assert.Equal(maskSprite.Texture.Id, d.MaskTexture));
    }

    // Visible-inside renderers are drawn once per mask over them; unmasked renderers between them draw with no mask set.
    [Fact]
    public void Inside_DrawsOncePerOverlappingMask_AndResetsForOthers()
    {
        using var f = new RenderFixture();
        var a = new SceneObject("a").AddComponent<SpriteMask>();
        a.Sprite = f.Square();
        var b = new SceneObject("b").AddComponent<SpriteMask>();
        b.Sprite = f.Square();
        b.Transform.LocalPosition = new Vector3(0.3f, 0, 0);
        var masked = f.Renderer(f.Square(), order: 1);
        masked.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        var plain = f.Renderer(f.Square(), order: 2);
        f.Frame();

        var draws = f.Backend.Draws;
        Assert.Equal(3, draws.Count);
        Assert.Equal(new[] { a.Sprite.Texture.Id, b.Sprite.Texture.Id }, draws.Take(2).Select(d => d.MaskTexture).ToArray());
        Assert.Equal(plain.Sprite!.Texture.Id, draws[2].Texture);
        Assert.Equal(MaskMode.None, draws[2].Mask);
        Assert.Equal(MaskMode.None, f.Backend.MaskChanges[^1].Mode);
    }

    // A disabled mask masks nothing, so a visible-inside renderer disappears and a visible-outside one draws plainly.
    [Fact]
    public void DisabledMask_IsIgnored()
    {
        using var f = new RenderFixture();
        var mask = new SceneObject("mask").AddComponent<SpriteMask>();
        mask.Sprite = f.Square();
        mask.Enabled = false;
        var inside = f.Renderer(f.Square());
        inside.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        var outside = f.Renderer(f.Square());
        outside.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
        f.Frame();

        var d = Assert.Single(f.Backend.Draws);
        Assert.Equal(outside.Sprite!.Texture.Id, d.Texture);
        Assert.Equal(MaskMode.None, d.Mask);
    }

    // The mask's pixel-to-UV transform lands the mask's corners and centre on the matching texture UVs,
    // through the camera, the mask's position, scale and rotation.
    [Theory]
    [InlineData(0f, 0f, 1f, 0f)]
    [InlineData(1f, -2f, 2f, 0f)]
    [InlineData(-0.5f, 0.5f, 1.5f, 90f)]
    public void PixelToUv_MapsMaskCornersToTextureCorners(float x, float y, float scale, float angle)
    {
        using var f = new RenderFixture();
        var mask = new SceneObject("mask").AddComponent<SpriteMask>();
        mask.Sprite = f.Square();
        mask.Transform.LocalPosition = new Vector3(x, y, 0);
        mask.Transform.LocalScale = new Vector3(scale, scale, 1);
        mask.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
        var state = mask.StateFor(MaskMode.VisibleInsideMask, f.Camera.View);

        // Local corners (world units about the centre pivot, y up) and the UV they show (v down).
        var cases = new (Vector2 Local, Vector2 Uv)[]
        {
            (new(0, 0), new(0.5f, 0.5f)), (new(-0.32f, 0.32f), new(0, 0)), (new(0.32f, -0.32f), new(1, 1)), (new(0.32f, 0.32f), new(1, 0)),
        };
        foreach (var (local, uv) in cases)
        {
            var pixel = f.Camera.WorldToScreenPoint(mask.Transform.TransformPoint(local));
            var got = Vector2.Transform(pixel, state.PixelToUv);
            Assert.Equal(uv.X, got.X, 3);
            Assert.Equal(uv.Y, got.Y, 3);
        }
    }
}
