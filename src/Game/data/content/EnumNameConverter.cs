using System.Text.Json;
using System.Text.Json.Serialization;

namespace PosePatrol.Game;

/// An enumeration by name, read as the serializer's own string converter reads it (any case, a
/// number or a number in a string too) but without it: compiling that converter's reader loads the
/// regular-expression library, which then stays resident for the whole run. Written by name when
/// the value has one, else as a number.
internal sealed class EnumNameConverter<T> : JsonConverter<T> where T : struct, Enum
{
    private const int StackNameLength = 128;

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt64(out long number))
            return (T)Enum.ToObject(typeof(T), number);
        if (reader.TokenType != JsonTokenType.String) throw new JsonException();
        return FromName(ref reader);
    }

    public override T ReadAsPropertyName(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        => FromName(ref reader);

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
    {
        if (Enum.IsDefined(value)) writer.WriteStringValue(value.ToString());
        else writer.WriteNumberValue(Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture));
    }

    public override void WriteAsPropertyName(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
        => writer.WritePropertyName(value.ToString());

    // Parsed from a stack copy of the text, so a value read during a level build makes no garbage.
    private static T FromName(ref Utf8JsonReader reader)
    {
        long bytes = reader.HasValueSequence ? reader.ValueSequence.Length : reader.ValueSpan.Length;
        bool parsed;
        T value;
        if (bytes <= StackNameLength)
        {
            Span<char> name = stackalloc char[StackNameLength];
            parsed = Enum.TryParse(name[..reader.CopyString(name)], ignoreCase: true, out value);
        }
        else
        {
            parsed = Enum.TryParse(reader.GetString(), ignoreCase: true, out value);
        }
        return parsed ? value : throw new JsonException();
    }
}
