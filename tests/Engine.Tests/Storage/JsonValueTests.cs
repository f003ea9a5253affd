using System.Text.Json;
using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests;

/// A small file's one JSON value reads as the document parser reads it, and what that parser
/// refuses (a second value, trailing text, a cut value, a byte-order mark) is refused too.
public sealed class JsonValueTests
{
    [Theory]
    [InlineData("{\"a\": [1, 2]}", 2)]
    [InlineData("  {\"a\": []}\n\n", 0)]
    public void OneValue_Reads(string json, int length)
    {
        Assert.Equal(length, JsonValue.Parse(json).GetProperty("a").GetArrayLength());
        Assert.Equal(length, JsonValue.Parse(System.Text.Encoding.UTF8.GetBytes(json)).GetProperty("a").GetArrayLength());
    }

    [Theory]
    [InlineData("{\"a\": 1} {\"a\": 2}")]
    [InlineData("{\"a\": 1} x")]
    [InlineData("{\"a\": 1")]
    [InlineData("\uFEFF{\"a\": 1}")]
    [InlineData("")]
    public void WhatTheDocumentParserRefuses_IsRefused(string json)
    {
        Assert.ThrowsAny<JsonException>(() => { using var doc = JsonDocument.Parse(json); });
        Assert.ThrowsAny<JsonException>(() => JsonValue.Parse(json));
    }

    // The element outlives the call: nothing is given back that it still reads from.
    [Fact]
    public void Element_StaysReadable()
    {
        JsonElement value = JsonValue.Parse("{\"name\": \"officer\"}");
        GC.Collect();
        Assert.Equal("officer", value.GetProperty("name").GetString());
    }
}
