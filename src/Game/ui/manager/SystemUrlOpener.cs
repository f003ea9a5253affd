using System.Diagnostics;

namespace PosePatrol.Game;

/// Opens an address with the desktop's own opener (xdg-open, open, or the Windows URL handler),
/// the address passed as one argument and no shell in between.
public sealed class SystemUrlOpener : IUrlOpener
{
    /// Starts the opener and does not wait for it.
    public void Open(string address)
    {
        var info = StartInfo(address);
        using var process = Process.Start(info);
    }

    /// The process the address would be opened with on this platform.
    public static ProcessStartInfo StartInfo(string address)
    {
        ProcessStartInfo info;
        if (OperatingSystem.IsWindows())
        {
            info = new ProcessStartInfo("rundll32.exe");
            info.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open");
        info.ArgumentList.Add(address);
        info.UseShellExecute = false;
        info.CreateNoWindow = true;
        return info;
    }
}
