using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace PosePatrol.Engine.Raylib;

/// Draws into a fixed-size render texture and shows it letterboxed in the window (black
/// bars keep the target's aspect). Create it after the window opens; main thread only.
public sealed unsafe partial class RaylibRenderBackend : IRenderBackend
{
    private const int GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlOne = 1, GlFuncAdd = 0x8006;

    private readonly List<Texture2D> _textures = new() { default };
    private readonly Stack<int> _freeTextureIds = new();
    private readonly RaylibFonts _fonts = new();
    private readonly MaskShader _maskShader;
    private readonly DistanceFieldShader _sdfShader;
    private readonly Texture2D _white;
    private RenderTexture2D _target;
    private bool _inFrame;
    private bool _hasFrame;
    private bool _disposed;
    // A window of the target's size takes the frame as a framebuffer copy (see FramebufferBlit).
    private readonly bool _canBlit = FramebufferBlit.Available;
    // The copy's first use costs the software driver about 25 ms (it builds its blit): frames reach
    // the window as a drawn quad until a frame with time to spare has paid that (PrepareWindowCopy).
    private bool _copyPrepared, _prepareCopy;

    /// A backend drawing into a <paramref name="width"/> x <paramref name="height"/> target.
    public RaylibRenderBackend(int width, int height)
    {
        Width = width;
        Height = height;
        _target = RL.LoadRenderTexture(width, height);
        if (!RL.IsRenderTextureValid(_target)) throw new InvalidOperationException("cannot create the render target");
        RL.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        _white = UploadWhite();
        _maskShader = new MaskShader();
        _sdfShader = new DistanceFieldShader();
    }

    /// Render-target width in pixels.
    public int Width { get; }

    /// Render-target height in pixels.
    public int Height { get; }

    /// Where the target sits in the window right now.
    public Letterbox Letterbox => new(Width, Height, RL.GetRenderWidth(), RL.GetRenderHeight());

    /// Window pixel (mouse position) to render-target pixel.
    public Vector2 WindowToTarget(Vector2 windowPixels) => Letterbox.WindowToTarget(windowPixels);

    /// Starts drawing into the target, cleared to a colour.
    public void BeginFrame(Color clear)
    {
        RL.BeginTextureMode(_target);
        Flushed();
        RL.ClearBackground(ToRaylib(clear));
        // Alpha adds up to opaque in the target, so the shown frame and screenshots have no holes.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        RL.BeginBlendMode(BlendMode.CustomSeparate);
        // Mirrored transforms reverse the winding; nothing here is back-facing.
        Rlgl.DisableBackfaceCulling();
        _clipCount = 0;
        _mask = MaskState.None;
        _outsideCount = 0;
        _inDistanceField = false;
        _inFrame = true;
    }

    /// Finishes the target and shows it letterboxed in the window.
    public void EndFrame()
    {
        if (!_inFrame) return;
        EndDistanceField();
        if (_mask.Mode != MaskMode.None) SetMask(MaskState.None);
        if (_clipCount > 0) { RL.EndScissorMode(); _clipCount = 0; }
        RL.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        RL.EndTextureMode();
        _inFrame = false;
        _hasFrame = true;

        var box = Letterbox.Destination;
        RL.BeginDrawing();
        if (_copyPrepared && box == new Rect(0, 0, Width, Height)) FramebufferBlit.ToWindow(_target);
        else
        {
            RL.ClearBackground(Raylib_cs.Color.Black);
            // Render textures are stored bottom-up: a negative source height flips them back.
            RL.DrawTexturePro(_target.Texture, new Rectangle(0, 0, Width, -Height),
                new Rectangle(box.X, box.Y, box.Width, box.Height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        }
        RL.EndDrawing();
        if (_prepareCopy)
        {
            // Into the back buffer, which the next frame covers whole; paid in this frame's draw.
            _prepareCopy = false;
            _copyPrepared = true;
            FramebufferBlit.ToWindow(_target);
        }
        if (_texturesFreed)
        {
            // A scene's textures went this frame: their pages go back too, so memory stays flat across trips.
            _texturesFreed = false;
            NativeHeap.ReturnFreePages();
        }
    }

    /// Has the next frame pay the framebuffer copy's one-time cost as it ends (ask when frames have
    /// time to spare); frames of the target's size after it reach the window through the copy.
    public void PrepareWindowCopy()
    {
        if (!_copyPrepared && _canBlit) _prepareCopy = true;
    }

    /// Writes the last finished frame (the target, without bars) as a PNG; false (logged) on failure.
    public bool SaveScreenshot(string path)
    {
        var image = ReadFrame();
        return image.Data != null && Export(image, path);
    }

    /// Reads the last finished frame now and writes the PNG on a worker, so the frame loop does
    /// not wait for the encoder; the task's result says whether the file was written.
    public Task<bool> SaveScreenshotInBackground(string path)
    {
        var image = ReadFrame();
        return image.Data == null ? Task.FromResult(false) : Task.Run(() => Export(image, path));
    }

    // GPU read-back: main thread only. The image is the caller's to export (which frees it).
    private Raylib_cs.Image ReadFrame()
    {
        if (!_hasFrame || _inFrame)
        {
            Log.Warning("[Render] no finished frame to save");
            return default;
        }
        var image = RL.LoadImageFromTexture(_target.Texture);
        RL.ImageFlipVertical(&image);
        RL.ImageFormat(&image, PixelFormat.UncompressedR8G8B8);
        return image;
    }

    // Encoding and writing touch no GL state, so this may run on any thread.
    private static bool Export(Raylib_cs.Image image, string path)
    {
        try
        {
            string full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            bool ok = RL.ExportImage(image, full);
            if (ok) Log.Info($"[Render] screenshot saved: {full}");
            else Log.Error($"[Render] screenshot could not be written: {full}");
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"[Render] screenshot failed: {e.Message}");
            return false;
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    /// Copies the last finished frame (without bars) into a new texture; invalid when there is none.
    public TextureHandle CaptureFrame()
    {
        if (!_hasFrame || _inFrame) return default;
        var image = RL.LoadImageFromTexture(_target.Texture);
        RL.ImageFlipVertical(&image);
        var texture = UploadMipmapped(&image);
        RL.UnloadImage(image);
        return Register(texture);
    }

    /// Writes a texture as a PNG; false (logged) when it cannot.
    public bool SaveTexture(TextureHandle texture, string path)
    {
        var t = Lookup(texture);
        if (t.Id == 0 || _inFrame)
        {
            Log.Warning("[Render] no texture to save");
            return false;
        }
        try
        {
            string full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            var image = RL.LoadImageFromTexture(t);
            bool ok = RL.ExportImage(image, full);
            RL.UnloadImage(image);
            if (!ok) Log.Error($"[Render] texture could not be written: {full}");
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"[Render] texture save failed: {e.Message}");
            return false;
        }
    }

    private static Raylib_cs.Color ToRaylib(Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }

    private static Texture2D UploadWhite()
    {
        uint pixel = 0xFFFFFFFF;
        var image = new Raylib_cs.Image { Data = &pixel, Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        return RL.LoadTextureFromImage(image);
    }

    /// Frees textures, fonts, the target and the shader (before the window closes).
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        for (int i = 1; i < _textures.Count; i++) if (_textures[i].Id != 0) RL.UnloadTexture(_textures[i]);
        _textures.Clear();
        RL.UnloadTexture(_white);
        _fonts.Dispose();
        RL.UnloadRenderTexture(_target);
        _maskShader.Dispose();
        _sdfShader.Dispose();
    }
}
