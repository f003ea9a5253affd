using System.Text;
using System.Text.Json;

namespace PosePatrol.Engine;

/// A whole small JSON file read into an element that needs no disposal. Disposing a parsed
/// document (to give back its few pooled arrays) loads the pipe library for the rest of the run.
/// Refuses what the document parser refuses: anything but one value and white space.
public static class JsonValue
{
    /// The one value in <paramref name="utf8"/>; throws JsonException.
    public static JsonElement Parse(ReadOnlySpan<byte> utf8)
    {
        var reader = new Utf8JsonReader(utf8);
        JsonElement value = JsonElement.ParseValue(ref reader);
        if (reader.Read()) throw new JsonException("more than one JSON value");
        return value;
    }

    /// The one value in <paramref name="json"/>; throws JsonException.
    public static JsonElement Parse(string json) => Parse(Encoding.UTF8.GetBytes(json));
}
