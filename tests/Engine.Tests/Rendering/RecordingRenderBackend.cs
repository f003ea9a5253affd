/*
 * Turns each draw call into a record that tests can inspect after a frame. BeginFrame empties the
 * per-frame lists, SetMask stores the current mask, and the draw methods go through Add, which
 * stamps that mask on the record. Texture creation, texture sizes and text measuring are passed to
 * an inner HeadlessRenderBackend.
 */
using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests;

/// A headless backend that writes down every draw with the mask in force, for tests that
/// check what was drawn, in which order and how.
public sealed class RecordingRenderBackend : IRenderBackend
{
    public readonly record struct Draw(string Kind, int Texture, Quad Quad, Rect Uv, Color Tint, MaskMode Mask, int MaskTexture, string? Text);

    private readonly HeadlessRenderBackend _sizes;
    private MaskState _mask;

    public RecordingRenderBackend(int width, int height)
    {
        _sizes = new HeadlessRenderBackend(width, height);
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }
    public List<Draw> Draws { get; } = new();
    public List<MaskState> MaskChanges { get; } = new();
    /// <summary>
    /// Frame, clip and draw calls in call order; mask changes go only to MaskChanges. Test overlays
    /// append their own entries here too.
    /// </summary>
    public List<string> Events { get; } = new();
    public Color LastClear { get; private set; }

    public TextureHandle LoadTexture(string path) => _sizes.LoadTexture(path);
    public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba) => _sizes.CreateTexture(width, height, rgba);
    public (int Width, int Height) GetTextureSize(TextureHandle texture) => _sizes.GetTextureSize(texture);
    public void UnloadTexture(TextureHandle texture) { }
    public List<string> FontLoads { get; } = new();

    public FontHandle LoadFont(string path)
    {
        FontLoads.Add(path);
        // The id is the load count: the first font gets 1, and loading the same path twice gives
        // two ids.
        return new FontHandle(FontLoads.Count);
    }

    public void BeginFrame(Color clear)
    {
        // After several frames only the last one's records remain, while FontLoads keeps growing.
        Draws.Clear();
        MaskChanges.Clear();
        Events.Clear();
        LastClear = clear;
        _mask = MaskState.None;
        Events.Add("begin");
    }

    public void DrawTexture(TextureHandle texture, in Quad quad, Rect uv, Color tint) => Add("texture", texture.Id, quad, uv, tint, null);
    public void DrawQuad(in Quad quad, Color color) => Add("quad", 0, quad, default, color, null);
    /// <summary>
    /// Positions and uvs are not kept, so tests can check only the texture, tint, mask and order.
    /// </summary>
    public void DrawTriangles(TextureHandle texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, Color tint) => Add("triangles", texture.Id, default, default, tint, null);

    /// <summary>
    /// Uv carries the position in X and Y and the pixel size as its Height. The span becomes a
    /// string because a record cannot hold a span.
    /// </summary>
    public void DrawText(FontHandle font, ReadOnlySpan<char> text, Vector2 position, float pixelSize, Color color)
        => Add("text", font.Id, new Quad(position, position, position, position), new Rect(position.X, position.Y, 0, pixelSize), color, text.ToString());

    public Vector2 MeasureText(FontHandle font, ReadOnlySpan<char> text, float pixelSize) => _sizes.MeasureText(font, text, pixelSize);
    public void PushClip(Rect pixels) => Events.Add("clip");
    public void PopClip() => Events.Add("unclip");

    public void SetMask(in MaskState mask)
    {
        _mask = mask;
        MaskChanges.Add(mask);
    }

    public void EndFrame() => Events.Add("end");
    public bool SaveScreenshot(string path) => false;
    public void Dispose() { }

    /// Texture ids of the textured draws, in order.
    public int[] TextureOrder() => Draws.Where(d => d.Kind == "texture").Select(d => d.Texture).ToArray();

    private void Add(string kind, int texture, Quad quad, Rect uv, Color tint, string? text)
    {
        // Mask values are copied at draw time, so a later SetMask leaves earlier records
        // unchanged.
        Draws.Add(new Draw(kind, texture, quad, uv, tint, _mask.Mode, _mask.Texture.Id, text));
        Events.Add(kind);
    }
}
