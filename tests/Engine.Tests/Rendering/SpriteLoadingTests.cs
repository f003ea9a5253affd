using System.Buffers.Binary;
using System.Numerics;
using System.Text.Json;
using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests;

public sealed class SpriteLoadingTests : HostFixture
{
    // Sidecar settings: each field is optional, and missing ones keep centre pivot, 100 pixels per unit, no border.
    [Theory]
    [InlineData("{}", 0.5f, 0.5f, 100f, 0f, 0f, 0f, 0f)]
    [InlineData("{ \"pivot\": [0.5, 0] }", 0.5f, 0f, 100f, 0f, 0f, 0f, 0f)]
    [InlineData("{ \"pixelsPerUnit\": 256 }", 0.5f, 0.5f, 256f, 0f, 0f, 0f, 0f)]
    [InlineData("{ \"border\": [1, 2, 3, 4] }", 0.5f, 0.5f, 100f, 1f, 2f, 3f, 4f)]
    [InlineData("{ \"pivot\": [0.25, 0.75], \"pixelsPerUnit\": 50.5, \"border\": [8, 8, 8, 8], \"other\": true }", 0.25f, 0.75f, 50.5f, 8f, 8f, 8f, 8f)]
    public void Sidecar_ParsesFields(string json, float px, float py, float ppu, float l, float b, float r, float t)
    {
        var s = SpriteSidecar.Parse(json);
        Assert.Equal(new Vector2(px, py), s.Pivot);
        Assert.Equal(ppu, s.PixelsPerUnit);
        Assert.Equal(new Vector4(l, b, r, t), s.Border);
    }

    // How big a sprite is drawn and whether it wants mipmaps: plain ones are drawn at most at their own size, without mipmaps.
    [Theory]
    [InlineData("{}", 1f, false, false)]
    [InlineData("{ \"drawnScale\": 2.5 }", 2.5f, false, false)]
    [InlineData("{ \"mipmaps\": true, \"drawnScale\": 0.25 }", 0.25f, true, false)]
    [InlineData("{ \"blank\": true }", 1f, false, true)]
    public void Sidecar_ParsesDrawnScaleMipmapsAndBlank(string json, float drawnScale, bool mipmaps, bool blank)
    {
        var s = SpriteSidecar.Parse(json);
        Assert.Equal(drawnScale, s.DrawnScale);
        Assert.Equal(mipmaps, s.Mipmaps);
        Assert.Equal(blank, s.Blank);
    }

    [Theory]
    [InlineData("{}", 0f, 0f, 0f, 0f)]
    [InlineData("{ \"opaque\": [4, 2, 56.5, 60] }", 4f, 2f, 56.5f, 60f)]
    public void Sidecar_ParsesOpaqueArea(string json, float x, float y, float w, float h)
        => Assert.Equal(new Rect(x, y, w, h), SpriteSidecar.Parse(json).Opaque);

    // The box that shows is the picture's own and goes with every upload of it, whatever its scale.
    [Theory]
    [InlineData("{}", 0f, 0f, 0f, 0f)]
    [InlineData("{ \"shown\": [10, 20, 30, 40], \"opaque\": [12, 22, 5, 5] }", 10f, 20f, 30f, 40f)]
    [InlineData("{ \"shown\": [10, 20, 30, 40], \"drawnScale\": 0.3, \"mipmaps\": true }", 10f, 20f, 30f, 40f)]
    public void Sidecar_ShownBox_GoesWithTheUpload(string json, float x, float y, float w, float h)
    {
        var sidecar = SpriteSidecar.Parse(json);
        Assert.Equal(new Rect(x, y, w, h), sidecar.Shown);
        Assert.Equal(sidecar.Shown, sidecar.LoadFor(0.5f).Shown);
        var sprite = Sprite.Load(WritePng("pose.png", 128, 64, json))!;
        Assert.Equal(new Rect(x, y, w, h), Backend.ShownOf(sprite.Texture));
        Assert.Equal(new Rect(0, 0, 128, 64), sprite.Rect);
    }

    // Malformed sidecars are rejected rather than half-applied.
    [Theory]
    [InlineData("[1, 2]")]
    [InlineData("{ \"pivot\": [0.5] }")]
    [InlineData("{ \"pivot\": \"centre\" }")]
    [InlineData("{ \"pixelsPerUnit\": \"many\" }")]
    [InlineData("{ \"pixelsPerUnit\": 0 }")]
    [InlineData("{ \"pixelsPerUnit\": -5 }")]
    [InlineData("{ \"border\": [1, 2, 3] }")]
    [InlineData("{ \"border\": [1, -2, 3, 4] }")]
    [InlineData("{ \"pivot\": [0.5, 0.5 ")]
    [InlineData("{ \"drawnScale\": 0 }")]
    [InlineData("{ \"mipmaps\": \"yes\" }")]
    [InlineData("{ \"blank\": 1 }")]
    [InlineData("{ \"opaque\": [1, 2, 3] }")]
    [InlineData("{ \"opaque\": [-1, 2, 3, 4] }")]
    [InlineData("{ \"opaque\": [1, 2, 0, 4] }")]
    [InlineData("{ \"shown\": [1, 2, 3] }")]
    [InlineData("{ \"shown\": [1, -2, 3, 4] }")]
    [InlineData("{ \"shown\": [1, 2, 3, 0] }")]
    public void Sidecar_RejectsMalformed(string json)
    {
        var e = Record.Exception(() => SpriteSidecar.Parse(json));
        Assert.True(e is FormatException or JsonException, e?.GetType().Name ?? "no exception");
    }

    // A PNG loads with the size from its header and its sidecar's settings; a bad sidecar falls back to the defaults.
    [Theory]
    [InlineData(null, 0.5f, 0.5f, 100f)]
    [InlineData("{ \"pivot\": [0, 1], \"pixelsPerUnit\": 32, \"opaque\": [0, 0, 128, 64] }", 0f, 1f, 32f)]
    [InlineData("not json", 0.5f, 0.5f, 100f)]
    public void Load_ReadsSizeAndSidecar(string? sidecar, float px, float py, float ppu)
    {
        string png = WritePng("hero.png", 128, 64, sidecar);
        var sprite = Sprite.Load(png);
        Assert.NotNull(sprite);
        Assert.Equal(new Rect(0, 0, 128, 64), sprite!.Rect);
        Assert.Equal(new Vector2(px, py), sprite.Pivot);
        Assert.Equal(ppu, sprite.PixelsPerUnit);
        Assert.Equal(128 / ppu, sprite.Size.X, 4);
        Assert.Equal("hero", sprite.Name);
        Assert.Equal(sidecar?.Contains("opaque") == true ? new Rect(0, 0, 128, 64) : default, sprite.Opaque);
    }

    // A picture its sidecar calls blank is drawn neither by a renderer nor by an image, and the image
    // still takes the pointer.
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 2)]
    public void BlankPicture_IsNotDrawn(bool blank, int draws)
    {
        var sprite = Sprite.Load(WritePng("slot.png", 4, 4, blank ? "{ \"blank\": true }" : null))!;
        new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        new SceneObject("slot").AddComponent<SpriteRenderer>().Sprite = sprite;
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        var image = Ui.UiFixture.NewImage(canvas, "picture", new Vector2(200, 200));
        image.Sprite = sprite;
        Frame();
        Assert.Equal(draws, ((HeadlessRenderBackend)Host.Render.Backend).DrawCalls);
        Assert.Same(image, UiSystem.Current.Raycast(new Vector2(Host.Render.Width / 2f, Host.Render.Height / 2f)));
    }

    // Sprites are cached by path, and a missing file gives null (once, also cached).
    [Fact]
    public void Load_CachesByPath()
    {
        string png = WritePng("a.png", 10, 20, null);
        Assert.Same(Sprite.Load(png), Sprite.Load(png));
        Assert.Null(Sprite.Load(Path.Combine(DataPath, "missing.png")));
        Assert.Equal(2, Host.Render.Sprites.Count);
    }

    // Relative paths are looked up in the content folder.
    [Fact]
    public void Load_RelativePathUsesContentFolder()
    {
        string dir = Path.Combine(Application.ContentPath, "pp-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(dir);
            WritePngAt(Path.Combine(dir, "b.png"), 4, 8);
            var sprite = Sprite.Load(Path.Combine(Path.GetFileName(dir), "b.png"));
            Assert.Equal(new Vector2(0.04f, 0.08f), sprite!.Size);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    // Every sprite settings file authored in content/ is read as written (none falls back to the defaults).
    [Fact]
    public void AuthoredSidecars_AllParse()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "PosePatrol.sln"))) dir = dir.Parent;
        Assert.NotNull(dir);
        var files = Directory.GetFiles(Path.Combine(dir!.FullName, "content"), "*.png.json", SearchOption.AllDirectories);
        Assert.NotEmpty(files);
        var bad = new List<string>();
        foreach (var file in files)
        {
            try { SpriteSidecar.Parse(File.ReadAllText(file)); }
            catch (Exception e) when (e is FormatException or JsonException) { bad.Add($"{file}: {e.Message}"); }
        }
        Assert.Empty(bad);
    }

    // A texture is uploaded at the size the sprite is drawn at in this window's picture (content is
    // authored for 1080 × 1920; the default picture is half that), without mipmaps unless the sidecar
    // asks; the sprite keeps the file's size, so layouts and world sizes do not change with the window.
    [Theory]
    [InlineData(null, 64, 32, false)]
    [InlineData("{ \"drawnScale\": 1.5 }", 96, 48, false)]
    [InlineData("{ \"drawnScale\": 1.85 }", 128, 64, false)]
    [InlineData("{ \"drawnScale\": 6 }", 128, 64, false)]
    [InlineData("{ \"drawnScale\": 4, \"mipmaps\": true }", 128, 64, true)]
    public void Load_UploadsAtTheDrawnSizeInThisPicture(string? sidecar, int width, int height, bool mipmaps)
    {
        var sprite = Sprite.Load(WritePng("hero.png", 128, 64, sidecar))!;
        Assert.Equal((width, height), Backend.GetTextureSize(sprite.Texture));
        Assert.Equal(mipmaps, Backend.HasMipmaps(sprite.Texture));
        Assert.Equal(new Rect(0, 0, 128, 64), sprite.Rect);
        Assert.Equal(new Rect(0, 0, 1, 1), sprite.Uv);
    }

    // A small picture of a big sprite (a shop cell's) is a sprite of its own with a small texture and
    // the same size and settings; the plain one is not uploaded for it.
    [Fact]
    public void LoadSmall_IsItsOwnSmallSpriteOfTheSameSize()
    {
        string png = WritePng("chair.png", 400, 500, "{ \"pixelsPerUnit\": 40, \"pivot\": [0.5, 0] }");
        int before = Backend.LiveTextures;
        var small = Sprite.LoadSmall(png, 0.1f)!;
        // 0.1 of its native size (400 px at 40 a unit: 1000 UI units) is 100 reference pixels, 50 here.
        Assert.Equal((50, 63), Backend.GetTextureSize(small.Texture));
        Assert.Equal(before + 1, Backend.LiveTextures);
        Assert.Same(small, Sprite.LoadSmall(png, 0.1f));
        var plain = Sprite.Load(png)!;
        Assert.NotSame(plain, small);
        Assert.Equal((plain.Rect, plain.Pivot, plain.PixelsPerUnit), (small.Rect, small.Pivot, small.PixelsPerUnit));
        Assert.Equal((200, 250), Backend.GetTextureSize(plain.Texture));
    }

    // A mask's picture is asked for as its alpha alone, a sprite of its own beside the plain one (drawn in
    // colour) of the same file; freed with its scene, it comes back as alpha alone.
    [Fact]
    public void LoadMask_IsItsOwnAlphaOnlySprite()
    {
        string png = WritePng("window.png", 120, 80, "{ \"drawnScale\": 2 }");
        var mask = Sprite.LoadMask(png)!;
        Assert.True(Backend.IsAlphaOnly(mask.Texture));
        Assert.Same(mask, Sprite.LoadMask(png));
        var plain = Sprite.Load(png)!;
        Assert.NotSame(mask, plain);
        Assert.False(Backend.IsAlphaOnly(plain.Texture));
        Assert.Equal((plain.Rect, Backend.GetTextureSize(plain.Texture)), (mask.Rect, Backend.GetTextureSize(mask.Texture)));

        Backend.UnloadTexture(mask.Texture);
        mask.LoadedTexture = default;
        Assert.True(Backend.IsAlphaOnly(mask.Texture));
    }

    private HeadlessRenderBackend Backend => (HeadlessRenderBackend)Host.Render.Backend;

    private string WritePng(string name, int w, int h, string? sidecar)
    {
        string path = Path.Combine(DataPath, name);
        WritePngAt(path, w, h);
        if (sidecar != null) File.WriteAllText(path + ".json", sidecar);
        return path;
    }

    /// A PNG as far as the headless backend reads it: signature, IHDR length and type, width, height.
    internal static void WritePngAt(string path, int w, int h)
    {
        var bytes = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), w);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), h);
        File.WriteAllBytes(path, bytes);
    }
}
