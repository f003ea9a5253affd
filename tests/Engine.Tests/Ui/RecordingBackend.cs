/*
 * Stands in for a real renderer so that tests can inspect what was drawn. Draw calls append to one
 * list per kind, while loading, masking and frame calls do nothing or return fixed values. The
 * lists keep growing across frames until Clear is called, and the order of calls is kept only
 * within a list, not between them.
 */
using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests.Ui;

/// A headless backend that remembers what the UI drew, measuring text with the headless fixed advance.
public sealed class RecordingBackend : IRenderBackend
{
    public RecordingBackend(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }

    public List<(string Text, Vector2 Position, float PixelSize, Color Color)> Texts { get; } = new();
    public List<(Quad Quad, Color Color, bool Textured)> Quads { get; } = new();
    public List<Vector2[]> Triangles { get; } = new();
    /// <summary>
    /// A history of pushed clips, not a stack: PopClip removes nothing from it.
    /// </summary>
    public List<Rect> Clips { get; } = new();
    public int MeasureCalls { get; private set; }

    public void Clear()
    {
        Texts.Clear(); Quads.Clear(); Triangles.Clear(); Clips.Clear(); MeasureCalls = 0;
    }

    /// <summary>
    /// Textures share one handle and report 64 × 64, so they can't be told apart by handle or size.
    /// </summary>
    public TextureHandle LoadTexture(string path) => new(1);
    public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba) => new(1);
    public (int Width, int Height) GetTextureSize(TextureHandle texture) => (64, 64);
    public void UnloadTexture(TextureHandle texture) { }
    public FontHandle LoadFont(string path) => default;
    public void BeginFrame(Color clear) { }
    public void DrawTexture(TextureHandle texture, in Quad quad, Rect uv, Color tint) => Quads.Add((quad, tint, true));
    public void DrawQuad(in Quad quad, Color color) => Quads.Add((quad, color, false));
    /// <summary>
    /// The span is valid only during the call, so the positions are copied; texture, uvs and tint
    /// are not recorded.
    /// </summary>
    public void DrawTriangles(TextureHandle texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, Color tint) => Triangles.Add(positions.ToArray());
    public void DrawText(FontHandle font, ReadOnlySpan<char> text, Vector2 position, float pixelSize, Color color) => Texts.Add((text.ToString(), position, pixelSize, color));

    public Vector2 MeasureText(FontHandle font, ReadOnlySpan<char> text, float pixelSize)
    {
        MeasureCalls++;
        // Width depends only on character count and size, and the height is one line whatever the
        // text contains.
        return new Vector2(text.Length * pixelSize * HeadlessRenderBackend.CharAdvance, pixelSize);
    }

    public void PushClip(Rect pixels) => Clips.Add(pixels);
    public void PopClip() { }
    public void SetMask(in MaskState mask) { }
    public void EndFrame() { }
    public bool SaveScreenshot(string path) => false;
    public void Dispose() { }
}
