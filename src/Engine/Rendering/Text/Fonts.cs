namespace PosePatrol.Engine;

/// The system fonts text is drawn with, loaded once per backend on first use.
public static class Fonts
{
    /// The regular sans-serif face.
    public static FontHandle Regular => GameHost.Require().Render.RegularFont;

    /// The bold sans-serif face.
    public static FontHandle Bold => GameHost.Require().Render.BoldFont;

    /// How fonts are looked up; tests and platforms may swap it before the first text is drawn.
    public static FontLocator Locator
    {
        get => _locator;
        set
        {
            lock (Gate)
            {
                _locator = value;
                _machineLocator = false;
                _regular = _bold = null;
            }
        }
    }

    private static FontLocator _locator = FontLocator.ForThisMachine();
    private static bool _machineLocator = true;

    /// Finds both faces now, before any host runs (a start looks them up on a worker while its
    /// window opens), keeping fontconfig's answers in <paramref name="dataFolder"/>; later lookups
    /// reuse what was found. The two file paths, null for the built-in font.
    public static (string? Regular, string? Bold) LookUpAhead(string dataFolder)
    {
        lock (Gate)
        {
            var locator = _machineLocator ? FontLocator.ForThisMachine(dataFolder) : _locator;
            _regular ??= locator.Find(false);
            _bold ??= locator.Find(true);
            return (_regular.Value.Path, _bold.Value.Path);
        }
    }

    private static readonly object Gate = new();
    private static (string? Path, string Source)? _regular, _bold;

    // The file lookup runs fontconfig, so it is done once per process, not once per host.
    internal static (string? Path, string Source) Lookup(bool bold)
    {
        lock (Gate)
        {
            if (bold) return _bold ??= _locator.Find(true);
            return _regular ??= _locator.Find(false);
        }
    }
}
