using System.Collections.Concurrent;

namespace PosePatrol.Game;

/// The service's naming rules for event names, parameter keys and text values. Results that
/// differ from their input are kept, so the same names cost no allocation the next time; texts
/// that need no change are returned as they are.
internal static class AnalyticsNames
{
    /// Longest event name the service takes.
    public const int MaxNameLength = 32;

    // The game sends a few hundred distinct names at most; a runaway caller only refills the cache.
    private const int CacheLimit = 2048;

    private static readonly Cache Names = new(static n => (n.Length >= MaxNameLength ? n[..MaxNameLength] : n)
        .ToLowerInvariant().Replace('ı', 'i').Replace('.', '_'));

    private static readonly Cache Keys = new(static k => k.ToLowerInvariant());
    private static readonly Cache SnakeTexts = new(Snake);
    private static readonly Cache KeptTexts = new(static t => t.Replace('ı', 'i'));

    /// Cut to 32 characters, lower case, "ı" as "i", "." as "_".
    public static string EventName(string name)
    {
        var found = Scan(name);
        return name.Length > MaxNameLength || found.Upper || found.Dot || found.Dotless ? Names.Get(name) : name;
    }

    /// Parameter keys are lower case.
    public static string Key(string key) => Scan(key).Upper ? Keys.Get(key) : key;

    /// A text without "_" gets "_" before every capital inside a word and goes lower case; a text
    /// that already has "_" keeps its case. "ı" becomes "i" in both.
    public static string TextValue(string text)
    {
        var found = Scan(text);
        if (found.Underscore) return found.Dotless ? KeptTexts.Get(text) : text;
        return found.Upper || found.Dotless ? SnakeTexts.Get(text) : text;
    }

    /// Forgets what was learnt (a fresh process).
    public static void Forget()
    {
        Names.Clear();
        Keys.Clear();
        SnakeTexts.Clear();
        KeptTexts.Clear();
    }

    private static string Snake(string text)
    {
        var sb = new System.Text.StringBuilder(text.Length + 8);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (i > 0 && char.IsUpper(c) && IsWordChar(text[i - 1])) sb.Append('_');
            sb.Append(char.ToLowerInvariant(c));
        }
        return sb.Replace('ı', 'i').ToString();
    }

    private static bool IsWordChar(char c) => char.IsLetterOrDigit(c) || c == '_';

    private readonly record struct Found(bool Upper, bool Underscore, bool Dot, bool Dotless);

    // One pass over the text for everything the rules look at; plain ASCII needs no table.
    private static Found Scan(string text)
    {
        bool upper = false, underscore = false, dot = false, dotless = false;
        foreach (char c in text)
        {
            if (c < 128)
            {
                if (c is >= 'A' and <= 'Z') upper = true;
                else if (c == '_') underscore = true;
                else if (c == '.') dot = true;
            }
            else if (c == 'ı') dotless = true;
            else if (char.IsUpper(c)) upper = true;
        }
        return new Found(upper, underscore, dot, dotless);
    }

    // Lock-free reads; the game calls from the main thread, a stray worker call is still safe.
    private sealed class Cache(Func<string, string> make)
    {
        private readonly ConcurrentDictionary<string, string> _map = new(StringComparer.Ordinal);
        private int _count;

        public string Get(string from)
        {
            if (_map.TryGetValue(from, out var known)) return known;
            if (Interlocked.Increment(ref _count) > CacheLimit) Clear();
            string to = make(from);
            _map[from] = to;
            return to;
        }

        public void Clear()
        {
            _map.Clear();
            Volatile.Write(ref _count, 0);
        }
    }
}
