using System.Text.Json;

namespace PosePatrol.Game.Tests;

/// Enumerations in authored files read by name in any case, or by number, through the content's
/// own serializer options; anything else is refused as a value that cannot be converted. Written
/// (the configuration's log line) by name, or as a number without one.
public class EnumNameConverterTests
{
    [Theory]
    [InlineData("\"Gold\"", RebornBy.Gold)]
    [InlineData("\"gold\"", RebornBy.Gold)]
    [InlineData("\" Gem \"", RebornBy.Gem)]
    [InlineData("\"\\u0041ds\"", RebornBy.Ads)]
    [InlineData("\"2\"", RebornBy.Gem)]
    [InlineData("1", RebornBy.Gold)]
    [InlineData("7", (RebornBy)7)]
    public void Value_ReadsAsTheEnumeration(string literal, RebornBy expected)
    {
        GameConfig config = JsonSerializer.Deserialize("{\"rebornBy\": " + literal + "}", ContentJsonContext.Default.GameConfig)!;

        Assert.Equal(expected, config.rebornBy);
    }

    [Theory]
    [InlineData("\"Coins\"")]
    [InlineData("\"\"")]
    [InlineData("true")]
    [InlineData("1.5")]
    [InlineData("null")]
    [InlineData("\"Gold and a name far longer than any enumeration ever holds, longer than the stack copy the reader makes of it, so the heap path is taken\"")]
    public void OtherValue_IsRefused(string literal)
    {
        var e = Assert.Throws<JsonException>(() => JsonSerializer.Deserialize("{\"rebornBy\": " + literal + "}", ContentJsonContext.Default.GameConfig));

        Assert.Contains(typeof(RebornBy).FullName!, e.Message);
        Assert.Equal("$.rebornBy", e.Path);
    }

    [Theory]
    [InlineData(RebornBy.Gold, "\"rebornBy\":\"Gold\"")]
    [InlineData((RebornBy)7, "\"rebornBy\":7")]
    public void Value_WritesByName(RebornBy value, string expected)
    {
        string json = JsonSerializer.Serialize(new GameConfig { rebornBy = value }, ContentJsonContext.Default.GameConfig);

        Assert.Contains(expected, json);
    }
}
