using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Texts of the current language by key. The game ships one English table; a key missing
/// from it is logged and reads as the key without its "base_" prefix.
public static class LocalizedManager
{
    private const string BasePrefix = "base_";

    private static readonly Dictionary<string, string> English = new(StringComparer.Ordinal)
    {
        ["base_Loading"] = "Loading",
        ["base_PleaseWait"] = "... please wait!",
        ["base_DownloadFirstTime"] = "The game could not get everything it needs.",
        ["base_DownloadTimeOut"] = "It took too long. Please try again.",
        ["base_PleaseCheckYourInternetConnection"] = "Please check your internet connection.",
        ["base_SomethingWrongs"] = "Something went wrong.",
    };

    private static Dictionary<string, string>? _table = English;

    /// The table in use; null means none is loaded.
    public static IReadOnlyDictionary<string, string>? Table => _table;

    /// Uses another table (null: none loaded).
    public static void Use(Dictionary<string, string>? table) => _table = table;

    /// Back to the shipped English table.
    public static void UseDefault() => _table = English;

    /// The text of <paramref name="key"/>: "..." while no table is loaded; a missing key logs an
    /// error and gives the key without "base_".
    public static string Key(string key)
    {
        if (_table == null) return "...";
        if (_table.TryGetValue(key, out var text)) return text;
        string shortKey = key.Replace(BasePrefix, "", StringComparison.Ordinal);
        Log.Error("[LocalizationHelper] " + shortKey + " not found ");
        return shortKey;
    }
}
