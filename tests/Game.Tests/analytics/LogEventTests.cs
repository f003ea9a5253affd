/*
 * Drives the static FirebaseManager through an AnalyticsFixture and reads back two outputs: the
 * recorded event lines, as JSON, and the lines the game logged. All tests but one call CheckStatus
 * first, since an event sent before it is dropped with a warning; they then make their calls and
 * compare the records in the order sent. A recorded parameter is an object whose field, "string",
 * "int" or "double", tells its type.
 */
using System.Text.Json;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// What reaches the event log for each call, and what is dropped with which warning.
public sealed class LogEventTests : IDisposable
{
    private readonly AnalyticsFixture _game = new();

    public void Dispose() => _game.Dispose();

    // Event names: cut to 32 characters, lower case, "ı" as "i", "." as "_".
    [Theory]
    [InlineData("Level.Start", "level_start")]
    [InlineData("ad_inter_show", "ad_inter_show")]
    [InlineData("DoFetchRemoteData_Checking", "dofetchremotedata_checking")]
    [InlineData("A_Forty_Character_Event_Name_Is_Cut_Here", "a_forty_character_event_name_is_")]
    [InlineData("Bedroom.Kapı", "bedroom_kapi")]
    public void EventName_IsSanitised(string given, string sent)
    {
        _game.CheckStatus();
        FirebaseManager.LogEvent(given);
        // Assert.Single fails on zero or several events, so it also shows that one call gives one
        // record. The 40-character name is cut after "A_Forty_Character_Event_Name_Is_", exactly
        // 32 characters, which leaves an underscore at the end.
        Assert.Equal(sent, Assert.Single(_game.Events()).GetProperty("name").GetString());
    }

    // Parameters: keys lower case; texts without "_" snake-cased, with "_" kept; numbers keep their type; the rest as text.
    [Fact]
    public void Parameters_KeepTypesAndFollowTheTextRules()
    {
        _game.CheckStatus();
        FirebaseManager.LogEvent("shop_click", new Dictionary<string, object>
        {
            ["ItemName"] = "BuyWall",
            ["placement"] = "buy_Wall",
            ["Plain"] = "wall",
            ["Words"] = "Buy Wall",
            ["Dotless"] = "Kapı",
            ["count"] = 3,
            ["total"] = 5_000_000_000L,
            ["ratio"] = 0.5f,
            ["price"] = 1.25,
            ["vip"] = true,
            ["type"] = AdType.Inter,
        });
        var p = Assert.Single(_game.Events()).GetProperty("params");
        // Names are compared as an ordered sequence, so the parameters must come out in the order
        // they were added. "ItemName" becomes "itemname" as a key, with no underscore put in,
        // whereas the text "BuyWall" becomes "buy_wall".
        Assert.Equal(
            ["itemname", "placement", "plain", "words", "dotless", "count", "total", "ratio", "price", "vip", "type"],
            p.EnumerateObject().Select(o => o.Name));
        Assert.Equal("buy_wall", Text(p, "itemname"));
        Assert.Equal("buy_Wall", Text(p, "placement"));
        Assert.Equal("wall", Text(p, "plain"));
        Assert.Equal("buy wall", Text(p, "words"));
        Assert.Equal("kapi", Text(p, "dotless"));
        Assert.Equal(3, p.GetProperty("count").GetProperty("int").GetInt64());
        // Above the 32-bit maximum of 2,147,483,647, so a cast to int on the way would show here.
        Assert.Equal(5_000_000_000L, p.GetProperty("total").GetProperty("int").GetInt64());
        Assert.Equal(0.5, p.GetProperty("ratio").GetProperty("double").GetDouble());
        Assert.Equal(1.25, p.GetProperty("price").GetProperty("double").GetDouble());
        Assert.Equal("True", Text(p, "vip"));
        Assert.Equal("Inter", Text(p, "type"));
        Assert.Contains(_game.Logged, l => l.Text == "[Firebase] LogEvent: shop_click");
    }

    // Without an instance, before analytics starts, or with an empty name: nothing is sent, a warning says why.
    [Fact]
    public void EventsBeforeTheStart_AreDroppedWithAWarning()
    {
        FirebaseManager.LogEvent("early");
        FirebaseManager.LogLevelStart(2, "level_start");
        _game.CheckStatus();
        FirebaseManager.LogEvent("");
        // The destroy and a frame come before the last call, so that "late" finds no instance and
        // gets a different warning from "early", which had one but no finished start.
        SceneObject.Destroy(_game.Firebase.SceneObject);
        _game.Frame();
        FirebaseManager.LogEvent("late");
        Assert.Contains(_game.Logged, l => l is (LogLevel.Warning, "[Firebase] AnalyticStatus: Initialing early"));
        Assert.Contains(_game.Logged, l => l is (LogLevel.Warning, "[Firebase] AnalyticStatus: Initialing level_start"));
        Assert.Contains(_game.Logged, l => l is (LogLevel.Warning, "eventName IsNullOrEmpty"));
        Assert.Contains(_game.Logged, l => l is (LogLevel.Warning, FirebaseManager.NullWarning));
    }

    // In debug mode named events stay home; level events still go, with their predefined parameters.
    [Fact]
    public void DebugMode_DropsNamedEventsButNotLevelEvents()
    {
        _game.CheckStatus();
        FirebaseManager.isDebugMode = true;
        FirebaseManager.LogEvent("shop_click");
        FirebaseManager.LogLevelStart(4, "level_start");
        FirebaseManager.LogLevelFalse(4, "level_false");
        var events = _game.Events();
        // Each level call sends two events, a general one and one with the level appended, so two
        // calls give four and LogEvent adds none. For a failed level the general name is
        // "EventLevelFalse", its capitals kept, and the caller's "level_false" travels in
        // level_name.
        Assert.Equal(["level_start", "level_start_4", "EventLevelFalse", "level_false_4"], events.Select(e => e.GetProperty("name").GetString()));
        Assert.Equal(4, events[0].GetProperty("params").GetProperty("level").GetProperty("int").GetInt64());
        Assert.Equal("level_false", Text(events[2].GetProperty("params"), "level_name"));
        Assert.Empty(events[1].GetProperty("params").EnumerateObject());
    }

    // User properties are lines of their own; identity values reach the log only shortened.
    [Fact]
    public void UserProperties_AreRecordedAndIdsRedactedInTheLog()
    {
        _game.CheckStatus();
        new UserData().SetUserProperty("is_VIP", true);
        FirebaseManager.SetUser("user_id", "0123456789abcdef");
        var lines = _game.EventLines().Where(l => l.GetProperty("type").GetString() == "user_property").ToList();
        Assert.Equal([("is_vip", "True"), ("user_id", "0123456789abcdef")],
            lines.Select(l => (l.GetProperty("name").GetString(), l.GetProperty("value").GetString())));
        Assert.Contains(_game.Logged, l => l.Text == "[Firebase] SetUser: user_id property: 0123***");
        Assert.DoesNotContain(_game.Logged, l => l.Text.Contains("0123456789abcdef"));
    }

    // Tutorial, currency and level-up events use the service's predefined names.
    [Fact]
    public void PredefinedEvents_CarryTheirParameters()
    {
        _game.CheckStatus();
        FirebaseManager.LogTutorial(0, false, 3);
        FirebaseManager.LogTutorial(3, true, 3);
        FirebaseManager.LogEarnVirtualCurrency(50, "coin");
        FirebaseManager.LogLevelUp(6, "officer");
        var events = _game.Events();
        // LogTutorial also sends a pair: step 0 gives tutorial_begin, step 3 with true gives
        // tutorial_complete, each followed by a name ending in both numbers. The first four
        // entries are therefore tutorials, which puts currency at index 4 and level-up at 5.
        Assert.Equal(["tutorial_begin", "tutotial_0_3", "tutorial_complete", "tutotial_3_3", "earn_virtual_currency", "level_up"],
            events.Select(e => e.GetProperty("name").GetString()));
        Assert.Equal(50, events[4].GetProperty("params").GetProperty("value").GetProperty("int").GetInt64());
        Assert.Equal("coin", Text(events[4].GetProperty("params"), "virtual_currency_name"));
        Assert.Equal("officer", Text(events[5].GetProperty("params"), "character"));
    }

    /// <summary>
    /// GetProperty throws when a name is missing, so a value recorded under "int" or "double" fails
    /// the test here instead of reading as null.
    /// </summary>
    private static string? Text(JsonElement parameters, string key) => parameters.GetProperty(key).GetProperty("string").GetString();
}
