using System.Text.Json;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Reads "AdsSettingsAsset.json" from the content folder. A missing or broken file logs the
/// settings error and keeps the defaults, so the game runs without advertising rather than stops.
public static class AdsSettingsLoader
{
    /// File name of the asset in the content folder.
    public const string FileName = AdsSettings.AssetName + ".json";

    /// The settings of <paramref name="contentRoot"/>, or the defaults when they cannot be read.
    public static AdsSettings Load(string contentRoot)
    {
        string path = Path.Combine(contentRoot, FileName);
        try
        {
            var settings = JsonSerializer.Deserialize(File.ReadAllBytes(path), AdsJsonContext.Default.AdsSettings);
            if (settings != null) return settings;
            Log.Error(AdsSettings.MissingError);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error(AdsSettings.MissingError + " (" + FileName + ": " + e.Message + ")");
        }
        return new AdsSettings();
    }
}
