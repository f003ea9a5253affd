using System.Runtime.InteropServices;
using Raylib_cs;

namespace PosePatrol.Engine.Raylib;

/// Copies a render texture into the window's framebuffer pixel for pixel. When the window is the
/// target's size this replaces clearing the window and drawing the target as a quad: the software
/// GL driver turns such a copy into a memory copy, about a millisecond less a frame.
internal static class FramebufferBlit
{
    private const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Framebuffer = 0x8D40;
    private const int ColorBufferBit = 0x00004000;

    // raylib-cs binds rlBlitFramebuffer without its arguments, so it is declared here.
    [DllImport(Rlgl.NativeLibName, EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    private static extern void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    /// Whether the copy exists here: raylib makes it a no-op below OpenGL 3.3.
    public static bool Available => Rlgl.GetVersion() is GlVersion.OpenGl33 or GlVersion.OpenGl43;

    /// Copies the whole of <paramref name="target"/> to the window's framebuffer at its bottom-left
    /// corner (both are stored bottom-up, so nothing flips).
    public static void ToWindow(RenderTexture2D target)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        BlitFramebuffer(0, 0, target.Texture.Width, target.Texture.Height, 0, 0, target.Texture.Width, target.Texture.Height, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }
}
