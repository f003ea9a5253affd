using System.Runtime.InteropServices;

namespace PosePatrol.Engine.Raylib;

/// The C allocator under the window. With a software GL driver every texture lives in it, and
/// glibc's default keeps freed blocks inside its heap, so a scene's freed textures would stay
/// resident and trips between scenes would ratchet the process up. Large blocks get mappings of
/// their own (returned whole when freed) and, after textures go, the free pages are given back.
/// Anything but glibc on Linux: nothing happens.
internal static partial class NativeHeap
{
    // From this size a block (a texture, an atlas, a decoded picture) is mapped on its own.
    private const int OwnMappingFrom = 64 * 1024;
    private const int MmapThreshold = -3;

    private static bool _available = OperatingSystem.IsLinux();

    /// Large blocks from now on are mapped on their own (before the first texture).
    public static void MapLargeBlocksAlone() => Call(() => mallopt(MmapThreshold, OwnMappingFrom));

    /// Gives the heap's free pages back to the system (after textures were freed).
    public static void ReturnFreePages() => Call(() => malloc_trim(0));

    private static void Call(Func<int> call)
    {
        if (!_available) return;
        try
        {
            call();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl): it manages its memory its own way.
            _available = false;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
