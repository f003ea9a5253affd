/*
 * Turns a Vector2 into a two-number JSON array and back for System.Text.Json, with ReadNumber
 * moving the reader along between checks.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace PosePatrol.Game;

/// Reads and writes a scene position as `[x, y]` in world units.
internal sealed class Vector2ArrayConverter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("a position is written [x, y]");
        // Steps past the opening bracket, since ReadNumber expects to be on the number already.
        reader.Read();
        float x = ReadNumber(ref reader);
        float y = ReadNumber(ref reader);
        // For [3, 4] the reader is now on the closing bracket and must stay there, as the
        // serializer requires; a third number throws.
        if (reader.TokenType != JsonTokenType.EndArray) throw new JsonException("a position is written [x, y]");
        return new Vector2(x, y);
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Y);
        writer.WriteEndArray();
    }

    private static float ReadNumber(ref Utf8JsonReader reader)
    {
        // With [3], the second call meets the closing bracket and throws.
        if (reader.TokenType != JsonTokenType.Number) throw new JsonException("a position is written [x, y]");
        float value = reader.GetSingle();
        reader.Read();
        return value;
    }
}
