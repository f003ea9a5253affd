/*
 * Holds event names and parameter keys as constants, already lower case, dot-free and within 32
 * characters, so AnalyticsNames.EventName and AnalyticsNames.Key return them unchanged.
 */
namespace PosePatrol.Game;

/// The analytics service's predefined event and parameter names.
public static class AnalyticsEventNames
{
    public const string LevelStart = "level_start";
    public const string LevelEnd = "level_end";
    /// <summary>
    /// Same text as the level_up milestone of AppsflyerHelper, which AttributionService records
    /// under its own service name.
    /// </summary>
    public const string LevelUp = "level_up";
    public const string EarnVirtualCurrency = "earn_virtual_currency";
    public const string SpendVirtualCurrency = "spend_virtual_currency";
    public const string TutorialBegin = "tutorial_begin";
    public const string TutorialComplete = "tutorial_complete";

    public const string ParameterLevel = "level";
    public const string ParameterLevelName = "level_name";
    public const string ParameterCharacter = "character";
    public const string ParameterValue = "value";
    public const string ParameterVirtualCurrencyName = "virtual_currency_name";
}
