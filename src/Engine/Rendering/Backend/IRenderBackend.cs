using System.Numerics;

namespace PosePatrol.Engine;

/// Draws frames into a fixed-size render target: raylib in a window, or nothing when headless.
/// Coordinates are render-target pixels, origin top-left, y down. Main thread only.
public interface IRenderBackend : IDisposable
{
    /// Render-target width in pixels.
    int Width { get; }

    /// Render-target height in pixels.
    int Height { get; }

    /// Decodes and uploads an image file; an invalid handle (logged) when it cannot be read.
    TextureHandle LoadTexture(string path);

    /// Decodes and uploads an image file at a fraction of its size, with or without mipmaps (sprites
    /// from content); an invalid handle (logged) when it cannot be read.
    TextureHandle LoadTexture(string path, TextureLoad load) => LoadTexture(path);

    /// Decodes and uploads an encoded image (PNG bytes, e.g. a download); invalid when unreadable.
    TextureHandle LoadTextureFromMemory(ReadOnlySpan<byte> encoded) => default;

    /// Uploads RGBA8 pixels (rows top to bottom).
    TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba);

    /// Reads, decodes and scales an image file on the calling thread, which may be any thread (it touches no
    /// GL state); throws IOException or InvalidDataException when the file cannot be read as a picture.
    DecodedPicture DecodePicture(string path, float scale) => ManagedPicture.Decode(path, scale);

    /// Uploads a picture from <see cref="DecodePicture"/> (main thread) and frees its pixels; invalid when
    /// the upload fails.
    TextureHandle UploadDecoded(DecodedPicture picture)
    {
        using (picture)
            return picture is ManagedPicture p ? CreateTexture(p.Pixels.Width, p.Pixels.Height, p.Pixels.Pixels) : default;
    }

    /// Size of a texture in pixels; (0, 0) for an invalid one.
    (int Width, int Height) GetTextureSize(TextureHandle texture);

    /// Frees a texture.
    void UnloadTexture(TextureHandle texture);

    /// Loads a TrueType font; handle 0 (the built-in font) when it cannot be read.
    FontHandle LoadFont(string path);

    /// Starts a frame cleared to a colour.
    void BeginFrame(Color clear);

    /// Draws a part of a texture (uv in 0..1, v down) onto a quad, tinted.
    void DrawTexture(TextureHandle texture, in Quad quad, Rect uv, Color tint);

    /// Draws a filled quad.
    void DrawQuad(in Quad quad, Color color);

    /// Draws a textured triangle list (for fills and particles); positions in pixels, uv in 0..1.
    void DrawTriangles(TextureHandle texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, Color tint);

    /// Draws one line of text with its top-left at <paramref name="position"/>.
    void DrawText(FontHandle font, ReadOnlySpan<char> text, Vector2 position, float pixelSize, Color color);

    /// A number shared by text draws that use the same picture and shader, so they can be drawn
    /// together (see <see cref="UiDrawBatcher"/>); text of another font or size may share it or not.
    int TextBatchKey(FontHandle font, float pixelSize) => (font.Id << 12) | Math.Min(4095, (int)MathF.Ceiling(pixelSize));

    /// Size of one line of text in pixels.
    Vector2 MeasureText(FontHandle font, ReadOnlySpan<char> text, float pixelSize);

    /// Clips later draws to a pixel rectangle (nested clips intersect).
    void PushClip(Rect pixels);

    /// Ends the innermost clip.
    void PopClip();

    /// Sets the mask later draws are clipped by.
    void SetMask(in MaskState mask);

    /// Ends the frame and presents it.
    void EndFrame();

    /// Writes the last finished frame as a PNG; false (logged) on failure.
    bool SaveScreenshot(string path);

    /// Copies the last finished frame into a new texture (in-game screenshots); invalid when there is no frame.
    TextureHandle CaptureFrame() => default;

    /// Writes a texture as a PNG; false (logged) when it cannot.
    bool SaveTexture(TextureHandle texture, string path) => false;
}
