namespace PosePatrol.Game;

/// The service's naming rules for event names, parameter keys and text values. Results that
/// differ from their input are kept, so the same names cost no allocation the next time.
internal static class AnalyticsNames
{
    /// Longest event name the service takes.
    public const int MaxNameLength = 32;

    // The game sends a few hundred distinct names at most; a runaway caller only refills the cache.
    private const int CacheLimit = 2048;

    private static readonly object Gate = new();
    private static readonly Dictionary<string, string> Names = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, string> Keys = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, string> Texts = new(StringComparer.Ordinal);

    /// Cut to 32 characters, lower case, "ı" as "i", "." as "_".
    public static string EventName(string name)
    {
        if (IsPlainName(name)) return name;
        return Lookup(Names, name, static n => (n.Length >= MaxNameLength ? n[..MaxNameLength] : n)
            .ToLowerInvariant().Replace('ı', 'i').Replace('.', '_'));
    }

    /// Parameter keys are lower case.
    public static string Key(string key)
    {
        if (!HasUpper(key)) return key;
        return Lookup(Keys, key, static k => k.ToLowerInvariant());
    }

    /// A text without "_" gets "_" before every capital inside a word and goes lower case; a text
    /// that already has "_" keeps its case. "ı" becomes "i" in both.
    public static string TextValue(string text)
    {
        bool snake = text.Contains('_');
        if (snake ? !text.Contains('ı') : !HasUpper(text) && !text.Contains('ı')) return text;
        return Lookup(Texts, text, snake ? KeepCase : Snake);
    }

    /// Forgets what was learnt (a fresh process).
    public static void Forget()
    {
        lock (Gate)
        {
            Names.Clear();
            Keys.Clear();
            Texts.Clear();
        }
    }

    private static string KeepCase(string text) => text.Replace('ı', 'i');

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

    private static bool IsPlainName(string name)
    {
        if (name.Length > MaxNameLength) return false;
        foreach (char c in name)
            if (c == '.' || c == 'ı' || char.IsUpper(c)) return false;
        return true;
    }

    private static bool HasUpper(string text)
    {
        foreach (char c in text)
            if (char.IsUpper(c)) return true;
        return false;
    }

    // The game calls from the main thread; the lock only keeps a stray worker call from
    // corrupting the caches.
    private static string Lookup(Dictionary<string, string> cache, string from, Func<string, string> make)
    {
        lock (Gate)
        {
            if (cache.TryGetValue(from, out var known)) return known;
            if (cache.Count >= CacheLimit) cache.Clear();
            string to = make(from);
            cache[from] = to;
            return to;
        }
    }
}
