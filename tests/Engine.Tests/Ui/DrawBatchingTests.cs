using System.Numerics;
using PosePatrol.Engine;
using PosePatrol.Engine.Tests.Ui;

namespace PosePatrol.Engine.Tests;

/// The UI draws graphics of one texture together where nothing in between overlaps them, leaves out
/// what cannot show, and an opaque full-screen layer hides the world and the UI under it. At 540 × 960
/// one canvas unit is half a pixel.
public sealed class DrawBatchingTests
{
    private static Image Picture(Component parent, Sprite sprite, Vector2 size, Vector2 position, string name = "image")
    {
        var image = UiFixture.NewImage(parent, name, size, position);
        image.Sprite = sprite;
        return image;
    }

    private static Text Label(Component parent, string value, Vector2 position)
    {
        var text = UiFixture.NewRect(parent, value, new Vector2(200, 60), position).SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = 30;
        return text;
    }

    private static string Kinds(RecordingRenderBackend backend)
        => string.Join(",", backend.Draws.Select(d => d.Kind == "text" ? d.Text : d.Kind == "quad" ? "flat" : "t" + d.Texture));

    // A row of buttons apart from each other: backgrounds, then icons, then labels, each group in
    // its own order, instead of switching texture for every part of every button.
    [Fact]
    public void ButtonsApart_DrawByTexture()
    {
        using var f = new RenderFixture();
        f.Camera.Enabled = false;
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        var back = f.Square();
        var icon = f.Square();
        for (int i = 0; i < 3; i++)
        {
            var button = Picture(canvas, back, new Vector2(300, 120), new Vector2(-350 + 350 * i, 0), "button" + i);
            Picture(button, icon, new Vector2(60, 60), new Vector2(-100, 0));
            Label(button, "b" + i, new Vector2(40, 0));
        }
        f.Frame();
        int b = back.Texture.Id, c = icon.Texture.Id;
        Assert.Equal($"t{b},t{b},t{b},t{c},t{c},t{c},b0,b1,b2", Kinds(f.Backend));
    }

    // Overlapping graphics keep their order: a picture over an icon of another texture cannot jump
    // back past it, and nothing crosses a clip.
    [Theory]
    [InlineData(false, "{a},{b},{a}")]
    [InlineData(true, "{a},clip,{b},{a},unclip")]
    public void OverlapsAndClips_KeepTheirOrder(bool clipped, string expected)
    {
        using var f = new RenderFixture();
        f.Camera.Enabled = false;
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        var a = f.Square();
        var b = f.Square();
        Picture(canvas, a, new Vector2(200, 200), new Vector2(-300, 0));
        var holder = UiFixture.NewRect(canvas, "holder", new Vector2(1000, 400));
        if (clipped) holder.SceneObject.AddComponent<RectMask2D>();
        Picture(holder, b, new Vector2(200, 200), new Vector2(100, 0));
        Picture(holder, a, new Vector2(200, 200), new Vector2(150, 50));
        f.Frame();
        string drawn = string.Join(",", Interleave(f.Backend));
        Assert.Equal(expected.Replace("{a}", "t" + a.Texture.Id).Replace("{b}", "t" + b.Texture.Id), drawn);
    }

    // Textured draws and clip changes in the order they reached the backend.
    private static IEnumerable<string> Interleave(RecordingRenderBackend backend)
    {
        int d = 0;
        foreach (var e in backend.Events)
        {
            if (e is "clip" or "unclip") yield return e;
            else if (e is "texture") yield return "t" + backend.Draws[d++].Texture;
        }
    }

    // Graphics off the target, or outside the clip they are in, are not drawn.
    [Fact]
    public void OutsideTargetOrClip_NotDrawn()
    {
        using var f = new RenderFixture();
        f.Camera.Enabled = false;
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        var inside = Picture(canvas, f.Square(), new Vector2(100, 100), new Vector2(0, 0));
        Picture(canvas, f.Square(), new Vector2(100, 100), new Vector2(0, 1200));
        var view = UiFixture.NewRect(canvas, "view", new Vector2(400, 400), new Vector2(0, -500));
        view.SceneObject.AddComponent<RectMask2D>();
        var shown = Picture(view, f.Square(), new Vector2(100, 100), new Vector2(0, 0));
        Picture(view, f.Square(), new Vector2(100, 100), new Vector2(0, 400));
        f.Frame();
        Assert.Equal(new[] { inside.Sprite!.Texture.Id, shown.Sprite!.Texture.Id }, f.Backend.TextureOrder());
    }

    // An opaque flat layer over the whole target: the world and the UI under it are not drawn, what
    // is over it is. A see-through dimmer hides nothing.
    [Theory]
    [InlineData(1f, false)]
    [InlineData(0.6f, true)]
    public void OpaqueFullScreenLayer_HidesWhatIsUnder(float alpha, bool underDrawn)
    {
        using var f = new RenderFixture();
        var world = f.Renderer(f.Square());
        var under = new SceneObject("under").AddComponent<Canvas>();
        var below = Picture(under, f.Square(), new Vector2(200, 200), Vector2.Zero);
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        canvas.SortingOrder = 1;
        var layer = UiFixture.NewImage(canvas, "backdrop", new Vector2(1080, 1920));
        layer.Color = new Color(0.2f, 0.1f, 0.4f, alpha);
        var top = Picture(canvas, f.Square(), new Vector2(200, 200), Vector2.Zero);
        f.Frame();
        var expected = underDrawn
            ? new[] { world.Sprite!.Texture.Id, below.Sprite!.Texture.Id, top.Sprite!.Texture.Id }
            : new[] { top.Sprite!.Texture.Id };
        Assert.Equal(expected, f.Backend.TextureOrder());
        Assert.Single(f.Backend.Draws, d => d.Kind == "quad");
    }

    // A panel whose picture is opaque inside a 4-pixel edge (400 px on the target: 25 px, then a
    // 2 px margin) hides what is drawn under it before it: a world sprite and a UI picture wholly
    // under it are left out, a world sprite across its right edge is cut to the part that shows
    // (with the texture's matching part), what is over the panel is drawn whole. A panel that is
    // not fully opaque hides nothing.
    [Theory]
    [InlineData(1f, true)]
    [InlineData(0.99f, false)]
    public void OpaquePanel_HidesWhatIsDrawnUnderIt(float alpha, bool hides)
    {
        using var f = new RenderFixture();
        var under = f.Renderer(f.Square(), 0f, 0f, name: "under");
        var across = f.Renderer(f.Square(), 2f, 0f, name: "across");
        var below = Picture(new SceneObject("below").AddComponent<Canvas>(), f.Square(), new Vector2(200, 200), Vector2.Zero);
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        canvas.SortingOrder = 1;
        var texture = f.Backend.CreateTexture(64, 64, new byte[64 * 64 * 4]);
        var panelSprite = Sprite.Create(texture, new Rect(0, 0, 64, 64), new Vector2(0.5f, 0.5f), opaque: new Rect(4, 4, 56, 56));
        var panel = Picture(canvas, panelSprite, new Vector2(800, 800), Vector2.Zero);
        panel.Color = Color.White.WithAlpha(alpha);
        var top = Picture(canvas, f.Square(), new Vector2(200, 200), Vector2.Zero);
        f.Frame();
        int u = under.Sprite!.Texture.Id, a = across.Sprite!.Texture.Id, b = below.Sprite!.Texture.Id, t = top.Sprite!.Texture.Id;
        Assert.Equal(hides ? new[] { a, texture.Id, t } : new[] { u, a, b, texture.Id, t }, f.Backend.TextureOrder());
        var cut = f.Backend.Draws.First(d => d.Texture == a);
        // The sprite spans x 438..502 (u 0..1); the cover ends at 443.
        float left = hides ? 443f : 438f;
        Assert.Equal(left, cut.Quad.TopLeft.X, 3);
        Assert.Equal(502f, cut.Quad.TopRight.X, 3);
        Assert.Equal((left - 438f) / 64f, cut.Uv.X, 4);
        Assert.Equal(1f, cut.Uv.XMax, 4);
        var over = f.Backend.Draws.Single(d => d.Texture == t);
        Assert.Equal(100f, over.Quad.TopRight.X - over.Quad.TopLeft.X, 3);
    }

    // Opaque cells on a panel: the panel, drawn first, is cut around both; a cell listed before the
    // panel (under it) hides nothing of it.
    [Fact]
    public void OpaqueCells_CutThePanelUnderThem()
    {
        using var f = new RenderFixture();
        f.Camera.Enabled = false;
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        var texture = f.Backend.CreateTexture(64, 64, new byte[64 * 64 * 4]);
        var opaque = Sprite.Create(texture, new Rect(0, 0, 64, 64), new Vector2(0.5f, 0.5f), opaque: new Rect(0, 0, 64, 64));
        Picture(canvas, opaque, new Vector2(120, 120), new Vector2(-300, 0), "under");
        var panel = Picture(canvas, f.Square(), new Vector2(1000, 400), Vector2.Zero, "panel");
        Picture(panel, opaque, new Vector2(200, 200), new Vector2(-200, 0), "cell a");
        Picture(panel, opaque, new Vector2(200, 200), new Vector2(200, 0), "cell b");
        f.Frame();
        var pieces = f.Backend.Draws.Where(d => d.Texture == panel.Sprite!.Texture.Id).ToList();
        // 500 x 200 px less two cells of 100 x 100 px, each kept 2 px clear of its edge.
        Assert.Equal(500f * 200f - 2 * 96f * 96f, pieces.Sum(d => (d.Quad.TopRight.X - d.Quad.TopLeft.X) * (d.Quad.BottomLeft.Y - d.Quad.TopLeft.Y)), 1);
        Assert.Equal(3, f.Backend.Draws.Count(d => d.Texture == texture.Id));
    }
}
