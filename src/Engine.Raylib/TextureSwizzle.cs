using System.Runtime.InteropServices;
using Raylib_cs;

namespace PosePatrol.Engine.Raylib;

/// Sets which channels a texture's red, green, blue and alpha are read from (GL 3.3). rlgl has no call
/// for it, so it goes straight to the system's GL library, which exports the GL 1 entry points
/// (glTexParameteriv among them) for the current context. Main thread only.
internal static unsafe class TextureSwizzle
{
    private const int Texture2D = 0x0DE1, SwizzleRgba = 0x8E46;

    /// GL_ONE and GL_RED, the values a swizzle names.
    public const int One = 1, Red = 0x1903;

    private static bool? _available;
    private static delegate* unmanaged<int, int, int*, void> _set;
    private static delegate* unmanaged<int, int, int*, void> _get;

    /// Whether textures here can be swizzled: an OpenGL 3.3 context and its library found.
    public static bool Available => _available ??= Find();

    /// Gives texture <paramref name="id"/> the swizzle (red, green, blue, alpha sources) and reads it back;
    /// false, and no more swizzles from then on, when the driver did not keep it.
    public static bool Apply(uint id, ReadOnlySpan<int> mask)
    {
        if (!Available || mask.Length != 4) return false;
        int* asked = stackalloc int[4];
        int* kept = stackalloc int[4];
        for (int i = 0; i < 4; i++) asked[i] = mask[i];
        Rlgl.EnableTexture(id);
        _set(Texture2D, SwizzleRgba, asked);
        _get(Texture2D, SwizzleRgba, kept);
        Rlgl.DisableTexture();
        for (int i = 0; i < 4; i++)
        {
            if (kept[i] == asked[i]) continue;
            _available = false;
            Log.Warning("[Render] the driver ignores texture swizzles; text atlases keep grey and alpha, masks RGBA");
            return false;
        }
        return true;
    }

    private static bool Find()
    {
        if (Rlgl.GetVersion() is not (GlVersion.OpenGl33 or GlVersion.OpenGl43))
            return Missing("below OpenGL 3.3");
        foreach (string name in LibraryNames())
        {
            if (!NativeLibrary.TryLoad(name, out var lib)) continue;
            if (NativeLibrary.TryGetExport(lib, "glTexParameteriv", out var set) && NativeLibrary.TryGetExport(lib, "glGetTexParameteriv", out var get))
            {
                _set = (delegate* unmanaged<int, int, int*, void>)set;
                _get = (delegate* unmanaged<int, int, int*, void>)get;
                Log.Info("[Render] texture swizzle found: text atlases and masks take one byte a texel");
                return true;
            }
        }
        return Missing("no GL library exports glTexParameteriv");
    }

    private static bool Missing(string why)
    {
        Log.Info($"[Render] no texture swizzle ({why}): text atlases keep grey and alpha, masks RGBA");
        return false;
    }

    private static string[] LibraryNames()
    {
        if (OperatingSystem.IsWindows()) return new[] { "opengl32.dll" };
        if (OperatingSystem.IsMacOS()) return new[] { "/System/Library/Frameworks/OpenGL.framework/OpenGL" };
        return new[] { "libGL.so.1", "libOpenGL.so.0" };
    }
}
