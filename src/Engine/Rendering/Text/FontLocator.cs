using System.Diagnostics;

namespace PosePatrol.Engine;

/// Finds a TrueType font on the machine: fontconfig's pick first, then well-known paths of
/// Linux, Windows and macOS. Null means "use the backend's built-in font".
public sealed class FontLocator
{
    private readonly Func<string, string?> _fcMatch;
    private readonly Func<string, bool> _exists;
    private readonly IReadOnlyList<string> _regularPaths;
    private readonly IReadOnlyList<string> _boldPaths;

    /// A locator with its own probes (tests pass fakes).
    public FontLocator(Func<string, string?> fcMatch, Func<string, bool> fileExists, IReadOnlyList<string> regularPaths, IReadOnlyList<string> boldPaths)
    {
        _fcMatch = fcMatch;
        _exists = fileExists;
        _regularPaths = regularPaths;
        _boldPaths = boldPaths;
    }

    /// The locator of this machine: the real fc-match (its answers kept in <paramref name="answerFolder"/>,
    /// by default the running host's data folder) and file system.
    public static FontLocator ForThisMachine(string? answerFolder = null) => new(
        pattern => FontAnswerCache.Answer(pattern, answerFolder ?? Application.PersistentDataPath, RunFcMatch, File.Exists),
        File.Exists, WellKnown(false), WellKnown(true));

    /// Path of a usable font file and where it came from, or (null, "built-in").
    public (string? Path, string Source) Find(bool bold)
    {
        string? picked = _fcMatch(bold ? "sans-serif:bold" : "sans-serif");
        if (!string.IsNullOrWhiteSpace(picked) && IsLoadable(picked) && _exists(picked)) return (picked, "fontconfig");
        foreach (var path in bold ? _boldPaths : _regularPaths)
            if (_exists(path)) return (path, "well-known path");
        if (bold) foreach (var path in _regularPaths) if (_exists(path)) return (path, "well-known path (regular)");
        return (null, "built-in");
    }

    /// Whether the backend can read the file type (.ttf or .otf; collections are not read).
    public static bool IsLoadable(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    /// Well-known font files of the platform, best first.
    public static IReadOnlyList<string> WellKnown(bool bold)
    {
        if (OperatingSystem.IsWindows())
        {
            string dir = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows), "Fonts");
            return bold
                ? new[] { Path.Combine(dir, "segoeuib.ttf"), Path.Combine(dir, "arialbd.ttf"), Path.Combine(dir, "verdanab.ttf") }
                : new[] { Path.Combine(dir, "segoeui.ttf"), Path.Combine(dir, "arial.ttf"), Path.Combine(dir, "verdana.ttf") };
        }
        if (OperatingSystem.IsMacOS())
        {
            return bold
                ? new[] { "/System/Library/Fonts/Supplemental/Arial Bold.ttf", "/Library/Fonts/Arial Bold.ttf", "/System/Library/Fonts/Supplemental/Verdana Bold.ttf" }
                : new[] { "/System/Library/Fonts/Supplemental/Arial.ttf", "/Library/Fonts/Arial.ttf", "/System/Library/Fonts/Supplemental/Verdana.ttf" };
        }
        return bold
            ? new[]
            {
                "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf", "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
                "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf", "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
                "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf", "/usr/share/fonts/noto/NotoSans-Bold.ttf",
            }
            : new[]
            {
                "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/TTF/DejaVuSans.ttf",
                "/usr/share/fonts/dejavu/DejaVuSans.ttf", "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
                "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf", "/usr/share/fonts/noto/NotoSans-Regular.ttf",
            };
    }

    // fontconfig's answer for a pattern, or null when fc-match is missing or fails. Its answer comes
    // through a file, not a pipe: reading a child's pipe loads the socket and telemetry libraries,
    // which then stay resident for the whole run.
    private static string? RunFcMatch(string pattern)
    {
        if (OperatingSystem.IsWindows()) return null;
        string? answer = null;
        try
        {
            answer = Path.GetTempFileName();
            int? exit = FcMatchSpawn.Available ? FcMatchSpawn.Run(pattern, answer) : RunThroughShell(pattern, answer);
            return exit == 0 ? File.ReadAllText(answer).Trim() : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
        finally
        {
            if (answer != null) TryDelete(answer);
        }
    }

    // Where posix_spawn is not at hand (macOS with fontconfig installed): through the process library.
    private static int? RunThroughShell(string pattern, string answer)
    {
        var info = new ProcessStartInfo("/bin/sh") { UseShellExecute = false };
        info.ArgumentList.Add("-c");
        info.ArgumentList.Add("exec fc-match -f '%{file}' \"$1\" >\"$2\" 2>/dev/null");
        info.ArgumentList.Add("fc-match");
        info.ArgumentList.Add(pattern);
        info.ArgumentList.Add(answer);
        using var p = Process.Start(info);
        if (p == null) return null;
        if (!p.WaitForExit(2000)) { p.Kill(); return null; }
        return p.ExitCode;
    }

    private static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
