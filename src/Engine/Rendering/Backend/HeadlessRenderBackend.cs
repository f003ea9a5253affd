using System.Numerics;

namespace PosePatrol.Engine;

/// A backend that draws nothing and keeps every other behaviour (tests, --headless):
/// textures keep their sizes (read from PNG headers), text is measured with a fixed advance.
public sealed class HeadlessRenderBackend : IRenderBackend
{
    /// Width of one character as a fraction of the pixel size, for text measuring.
    public const float CharAdvance = 0.55f;

    private readonly List<(int W, int H)> _textures = new() { (0, 0) };
    private readonly List<bool> _live = new() { false };
    private readonly Stack<int> _freeIds = new();
    private readonly Dictionary<int, TextureLoad> _loads = new();

    /// A target of the given size in pixels.
    public HeadlessRenderBackend(int width, int height)
    {
        Width = width;
        Height = height;
    }

    /// Render-target width in pixels.
    public int Width { get; }

    /// Render-target height in pixels.
    public int Height { get; }

    /// Draw calls received since the last frame began (tests look at it).
    public int DrawCalls { get; private set; }

    /// Textures made and not yet freed (tests look at it).
    public int LiveTextures { get; private set; }

    /// Draws asked of a texture after it was freed (tests look at it).
    public int FreedTextureDraws { get; private set; }

    /// Frames finished.
    public int Frames { get; private set; }

    /// Reads the PNG header for the size (as the window does: full size, mipmapped); invalid when the file is missing or not a PNG.
    public TextureHandle LoadTexture(string path) => LoadTexture(path, new TextureLoad(1f, true));

    /// Reads the PNG header and keeps the size the texture would be uploaded at; invalid when the file is missing or not a PNG.
    public TextureHandle LoadTexture(string path, TextureLoad load)
    {
        var size = PngHeader.TryReadSize(path);
        if (size == null)
        {
            Log.Warning($"[Render] cannot load texture {path}");
            return default;
        }
        var (w, h) = size.Value;
        var texture = Add((TextureLoad.ScaledSide(w, load.Scale), TextureLoad.ScaledSide(h, load.Scale)));
        _loads[texture.Id] = load;
        return texture;
    }

    /// Whether a texture was uploaded with mipmaps (tests look at it).
    public bool HasMipmaps(TextureHandle texture) => _loads.TryGetValue(texture.Id, out var load) && load.Mipmaps;

    /// Whether a texture was asked for as a mask's picture, its alpha alone (tests look at it).
    public bool IsAlphaOnly(TextureHandle texture) => _loads.TryGetValue(texture.Id, out var load) && load.AlphaOnly;

    /// The box of the file that shows a texture was asked to keep (empty: the whole; tests look at it).
    public Rect ShownOf(TextureHandle texture) => _loads.TryGetValue(texture.Id, out var load) ? load.Shown : default;

    /// Reads the PNG header for the size; invalid when the bytes are not a PNG.
    public TextureHandle LoadTextureFromMemory(ReadOnlySpan<byte> encoded)
    {
        var size = PngHeader.TryReadSize(encoded);
        if (size == null)
        {
            Log.Warning("[Render] cannot load texture from memory: not a PNG");
            return default;
        }
        return Add(size.Value);
    }

    /// Remembers the size.
    public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba)
    {
        return Add((width, height));
    }

    /// Size recorded for the texture.
    public (int Width, int Height) GetTextureSize(TextureHandle texture)
        => texture.Id > 0 && texture.Id < _textures.Count ? _textures[texture.Id] : (0, 0);

    /// Counts the texture freed; its id is given to a later texture.
    public void UnloadTexture(TextureHandle texture)
    {
        if (texture.Id <= 0 || texture.Id >= _live.Count || !_live[texture.Id]) return;
        _live[texture.Id] = false;
        _loads.Remove(texture.Id);
        _freeIds.Push(texture.Id);
        LiveTextures--;
    }

    private TextureHandle Add((int W, int H) size)
    {
        LiveTextures++;
        if (_freeIds.TryPop(out int id))
        {
            _textures[id] = size;
            _live[id] = true;
            return new TextureHandle(id);
        }
        _textures.Add(size);
        _live.Add(true);
        return new TextureHandle(_textures.Count - 1);
    }

    /// Every font is the built-in one.
    public FontHandle LoadFont(string path) => default;

    /// Starts counting draw calls.
    public void BeginFrame(Color clear) => DrawCalls = 0;

    /// Counts the call.
    public void DrawTexture(TextureHandle texture, in Quad quad, Rect uv, Color tint)
    {
        DrawCalls++;
        if (texture.Id > 0 && texture.Id < _live.Count && !_live[texture.Id]) FreedTextureDraws++;
    }

    /// Counts the call.
    public void DrawQuad(in Quad quad, Color color) => DrawCalls++;

    /// Counts the call.
    public void DrawTriangles(TextureHandle texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, Color tint) => DrawCalls++;

    /// Counts the call.
    public void DrawText(FontHandle font, ReadOnlySpan<char> text, Vector2 position, float pixelSize, Color color) => DrawCalls++;

    /// A fixed advance per character, one pixel size high.
    public Vector2 MeasureText(FontHandle font, ReadOnlySpan<char> text, float pixelSize)
        => new(text.Length * pixelSize * CharAdvance, pixelSize);

    /// Nothing to clip.
    public void PushClip(Rect pixels) { }

    /// Nothing to clip.
    public void PopClip() { }

    /// Nothing to mask.
    public void SetMask(in MaskState mask) { }

    /// Counts the frame.
    public void EndFrame() => Frames++;

    /// There is no picture to save.
    public bool SaveScreenshot(string path)
    {
        Log.Warning("[Render] headless: no screenshot");
        return false;
    }

    /// A blank texture of the target's size, so capture paths run headless; invalid before the first frame.
    public TextureHandle CaptureFrame() => Frames > 0 ? CreateTexture(Width, Height, ReadOnlySpan<byte>.Empty) : default;

    /// There are no pixels to write.
    public bool SaveTexture(TextureHandle texture, string path)
    {
        Log.Warning("[Render] headless: no texture pixels to save");
        return false;
    }

    /// Nothing to release.
    public void Dispose() { }
}
