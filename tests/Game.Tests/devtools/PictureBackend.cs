/*
 * Wraps a HeadlessRenderBackend and passes size, texture, font, drawing, clip and mask calls
 * straight to it. Only screenshots differ: Frame computes a picture from the size alone, and
 * SaveScreenshot encodes that picture to disk, so nothing drawn appears in it. A test can call
 * Frame again for the expected pixels and compare them with a decoded file.
 */
using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests.Devtools;

/// A headless backend whose screenshots are real PNG files: pixel (x, y) has red x, green y.
public sealed class PictureBackend : IRenderBackend
{
    private readonly HeadlessRenderBackend _inner;

    public PictureBackend(int width, int height) => _inner = new HeadlessRenderBackend(width, height);

    public int Width => _inner.Width;
    public int Height => _inner.Height;

    public RgbaImage Frame()
    {
        var pixels = new byte[Width * Height * 4];
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                // Four bytes per pixel, row after row: at width 60, pixel (2, 1) starts at (60 +
                // 2) * 4 = 248.
                int i = (y * Width + x) * 4;
                // The byte casts keep the low eight bits, so colours repeat from 256 on (x = 260
                // gives red 4); below that each pixel is unique.
                pixels[i] = (byte)x; pixels[i + 1] = (byte)y; pixels[i + 2] = 7; pixels[i + 3] = 255;
            }
        return new RgbaImage(Width, Height, pixels);
    }

    /// <summary>
    /// Replaces an existing file; a failed write throws rather than returning false.
    /// </summary>
    public bool SaveScreenshot(string path)
    {
        File.WriteAllBytes(path, PngEncoder.Encode(Frame()));
        return true;
    }

    public TextureHandle LoadTexture(string path) => _inner.LoadTexture(path);
    public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba) => _inner.CreateTexture(width, height, rgba);
    public (int Width, int Height) GetTextureSize(TextureHandle texture) => _inner.GetTextureSize(texture);
    public void UnloadTexture(TextureHandle texture) => _inner.UnloadTexture(texture);
    public FontHandle LoadFont(string path) => _inner.LoadFont(path);
    public void BeginFrame(Color clear) => _inner.BeginFrame(clear);
    public void DrawTexture(TextureHandle texture, in Quad quad, Rect uv, Color tint) => _inner.DrawTexture(texture, quad, uv, tint);
    public void DrawQuad(in Quad quad, Color color) => _inner.DrawQuad(quad, color);
    public void DrawTriangles(TextureHandle texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, Color tint) => _inner.DrawTriangles(texture, positions, uvs, tint);
    public void DrawText(FontHandle font, ReadOnlySpan<char> text, Vector2 position, float pixelSize, Color color) => _inner.DrawText(font, text, position, pixelSize, color);
    public Vector2 MeasureText(FontHandle font, ReadOnlySpan<char> text, float pixelSize) => _inner.MeasureText(font, text, pixelSize);
    public void PushClip(Rect pixels) => _inner.PushClip(pixels);
    public void PopClip() => _inner.PopClip();
    public void SetMask(in MaskState mask) => _inner.SetMask(mask);
    public void EndFrame() => _inner.EndFrame();
    /// <summary>
    /// The inner backend is created here, so it is released here too.
    /// </summary>
    public void Dispose() => _inner.Dispose();
}
