namespace PosePatrol.Engine;

/// The key-value settings store of the running host, as a static service.
public static class PlayerPrefs
{
    internal static SettingsStore? Store { get; set; }

    private static SettingsStore S => Store ?? throw new InvalidOperationException("No GameHost is running.");

    /// Whether a key is stored.
    public static bool HasKey(string key) => S.HasKey(key);

    /// Stored integer, or the fallback.
    public static int GetInt(string key, int fallback = 0) => S.GetInt(key, fallback);

    /// Stores an integer.
    public static void SetInt(string key, int value) => S.SetInt(key, value);

    /// Stored float, or the fallback.
    public static float GetFloat(string key, float fallback = 0f) => S.GetFloat(key, fallback);

    /// Stores a float.
    public static void SetFloat(string key, float value) => S.SetFloat(key, value);

    /// Stored text, or the fallback.
    public static string GetString(string key, string fallback = "") => S.GetString(key, fallback);

    /// Stores a text.
    public static void SetString(string key, string value) => S.SetString(key, value);

    /// Removes a key.
    public static void DeleteKey(string key) => S.DeleteKey(key);

    /// Removes every key.
    public static void DeleteAll() => S.DeleteAll();

    /// Writes the store to disk.
    public static void Save() => S.Save();
}
