using System.Runtime.InteropServices;

namespace PosePatrol.Game;

/// Facts about the machine that the feedback mail reports; the desktop may fill in the graphics ones.
public static class DeviceInfo
{
    /// Device model (on the desktop: the operating system and architecture).
    public static string DeviceModel { get; set; } = RuntimeInformation.OSDescription + " " + RuntimeInformation.OSArchitecture;

    /// System memory in MB.
    public static long SystemMemorySize { get; set; } = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024);

    /// Graphics memory in MB (0 when unknown).
    public static long GraphicsMemorySize { get; set; }

    /// Graphics device name.
    public static string GraphicsDeviceName { get; set; } = "unknown";

    /// Graphics vendor.
    public static string GraphicsDeviceVendor { get; set; } = "unknown";

    /// Graphics API version.
    public static string GraphicsDeviceVersion { get; set; } = "OpenGL";
}
