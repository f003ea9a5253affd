using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests;

public sealed class RenderSystemTests
{
    private sealed class Overlay : IOverlayDrawer
    {
        public Overlay(int order, string name) { Order = order; Name = name; }
        public int Order { get; }
        public string Name { get; }
        public void Draw(IRenderBackend backend) => ((RecordingRenderBackend)backend).Events.Add("overlay " + Name);
    }

    // Overlays draw after every world renderer, in their order, before the frame ends; removed ones stop.
    [Fact]
    public void Overlays_DrawAfterWorld_InOrder()
    {
        using var f = new RenderFixture();
        f.Renderer(f.Square());
        var late = new Overlay(10, "b");
        f.Host.Render.AddOverlay(late);
        f.Host.Render.AddOverlay(new Overlay(-5, "a"));
        f.Host.Render.AddOverlay(new Overlay(10, "c"));
        f.Frame();
        Assert.Equal(new[] { "begin", "texture", "overlay a", "overlay b", "overlay c", "end" }, f.Backend.Events);

        f.Host.Render.RemoveOverlay(late);
        f.Frame();
        Assert.Equal(new[] { "begin", "texture", "overlay a", "overlay c", "end" }, f.Backend.Events);
    }

    // Renderers marked to draw above the UI come after the overlays, through the main camera only.
    [Fact]
    public void AboveUi_DrawsAfterOverlays()
    {
        using var f = new RenderFixture();
        var coin = f.Renderer(f.Square(), order: -50);
        coin.DrawAboveUi = true;
        var ground = f.Renderer(f.Square(), order: 50);
        f.Host.Render.AddOverlay(new Overlay(0, "ui"));
        new SceneObject("second").AddComponent<Camera>().Depth = 1;
        f.Frame();
        Assert.Equal(new[] { "begin", "texture", "texture", "overlay ui", "texture", "end" }, f.Backend.Events);
        Assert.Equal(new[] { ground.Sprite!.Texture.Id, ground.Sprite.Texture.Id, coin.Sprite!.Texture.Id }, f.Backend.TextureOrder());
    }

    // The order is kept between frames and follows every change: an order raised, a layer order
    // lowered, a renderer disabled and enabled again (it comes back on top of its equals).
    [Fact]
    public void DrawOrder_FollowsChangesBetweenFrames()
    {
        using var f = new RenderFixture();
        var a = f.Renderer(f.Square(), order: 0);
        var b = f.Renderer(f.Square(), order: 1);
        var c = f.Renderer(f.Square(), order: 2);
        int[] Ids(params SpriteRenderer[] rs) => rs.Select(r => r.Sprite!.Texture.Id).ToArray();
        f.Frame();
        Assert.Equal(Ids(a, b, c), f.Backend.TextureOrder());
        f.Frame();
        Assert.Equal(Ids(a, b, c), f.Backend.TextureOrder());
        a.SortingOrder = 5;
        f.Frame();
        Assert.Equal(Ids(b, c, a), f.Backend.TextureOrder());
        a.SortingLayerOrder = -1;
        f.Frame();
        Assert.Equal(Ids(a, b, c), f.Backend.TextureOrder());
        a.SortingLayerOrder = 0;
        a.SortingOrder = 1;
        b.Enabled = false;
        f.Frame();
        Assert.Equal(Ids(a, c), f.Backend.TextureOrder());
        b.Enabled = true;
        f.Frame();
        Assert.Equal(Ids(a, b, c), f.Backend.TextureOrder());
    }

    // Renderers of scenes that unload, of destroyed objects and of inactive parents stop drawing.
    [Fact]
    public void Draw_OnlyActiveRenderersOfLoadedScenes()
    {
        using var f = new RenderFixture();
        SceneManager.Register("2_Idle", _ => f.Renderer(f.Square(), name: "in scene"));
        SceneManager.LoadSceneAsync("2_Idle");
        var parent = new SceneObject("parent");
        var child = f.Renderer(f.Square());
        child.Transform.SetParent(parent.Transform);
        var doomed = f.Renderer(f.Square());
        f.Frame(2);
        Assert.Equal(3, f.Backend.Draws.Count);

        parent.SetActive(false);
        SceneObject.Destroy(doomed.SceneObject);
        SceneManager.UnloadSceneAsync("2_Idle");
        f.Frame(3);
        Assert.Empty(f.Backend.Draws);
        SceneManager.ClearRegistry();
    }

    // World text is drawn centred on its object at the camera's pixel size, and measured the same way.
    [Theory]
    [InlineData(TextAlignment.Center, 0.5f)]
    [InlineData(TextAlignment.Left, 0.5f)]
    [InlineData(TextAlignment.Right, 0.25f)]
    public void Text_PlacedByAlignmentAtPixelSize(TextAlignment alignment, float size)
    {
        using var f = new RenderFixture();
        var obj = new SceneObject("label");
        obj.Transform.LocalPosition = new Vector3(1, 1, 0);
        var t = obj.AddComponent<TextRenderer>();
        t.Text = "Hello";
        t.FontSize = size;
        t.Alignment = alignment;
        f.Frame();

        var d = Assert.Single(f.Backend.Draws);
        float pixelSize = size * 100f;
        float width = 5 * pixelSize * HeadlessRenderBackend.CharAdvance;
        float expectedX = 370f + (alignment == TextAlignment.Left ? 0f : alignment == TextAlignment.Right ? -width : -width / 2f);
        Assert.Equal("Hello", d.Text);
        Assert.Equal(pixelSize, d.Uv.Height, 3);
        Assert.Equal(expectedX, d.Uv.X, 3);
        Assert.Equal(380f - pixelSize / 2f, d.Uv.Y, 3);
        Assert.Equal(width / 100f, t.Bounds.Width, 3);
    }
}
