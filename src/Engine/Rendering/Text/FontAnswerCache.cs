namespace PosePatrol.Engine;

/// fontconfig's answers kept in the data folder ("font-answers.txt", one "pattern\tfile" a line),
/// so a start after the first runs no fc-match at all. An answer is used only while its file
/// exists; a missing, damaged or stale cache just asks again.
public static class FontAnswerCache
{
    /// The cache's file name in the data folder.
    public const string FileName = "font-answers.txt";

    /// The answer for <paramref name="pattern"/>: from the cache in <paramref name="folder"/> when
    /// its file still exists, else from <paramref name="ask"/> (then kept). No folder: always asks.
    public static string? Answer(string pattern, string folder, Func<string, string?> ask, Func<string, bool> exists)
    {
        if (string.IsNullOrEmpty(folder)) return ask(pattern);
        string file = Path.Combine(folder, FileName);
        var answers = Read(file);
        if (answers.TryGetValue(pattern, out var kept) && exists(kept)) return kept;
        string? fresh = ask(pattern);
        if (string.IsNullOrWhiteSpace(fresh)) return fresh;
        answers[pattern] = fresh;
        Write(file, answers);
        return fresh;
    }

    private static Dictionary<string, string> Read(string file)
    {
        var answers = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            if (!File.Exists(file)) return answers;
            foreach (string line in File.ReadLines(file))
            {
                int tab = line.IndexOf('\t');
                if (tab > 0 && tab < line.Length - 1) answers[line[..tab]] = line[(tab + 1)..];
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            answers.Clear();
        }
        return answers;
    }

    // Written whole to a side file first, so a crash never leaves half a cache.
    private static void Write(string file, Dictionary<string, string> answers)
    {
        try
        {
            string temp = file + ".tmp";
            File.WriteAllLines(temp, answers.Select(a => a.Key + "\t" + a.Value));
            File.Move(temp, file, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Render] cannot keep the font answers in {file}: {e.Message}");
        }
    }
}
