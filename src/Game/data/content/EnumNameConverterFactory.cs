/*
 * Closes the generic name converter over whichever enumeration type the serializer asks about.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace PosePatrol.Game;

/// Gives every enumeration an <see cref="EnumNameConverter{T}"/>.
internal sealed class EnumNameConverterFactory : JsonConverterFactory
{
    /// <summary>
    /// False for `Pose?` itself; the serializer unwraps nullables and asks about `Pose`.
    /// </summary>
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    /// <summary>
    /// MakeGenericType throws if the type breaks the converter's `struct, Enum` constraint, so
    /// CanConvert must admit only enumerations.
    /// </summary>
    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options)
        => (JsonConverter)Activator.CreateInstance(typeof(EnumNameConverter<>).MakeGenericType(typeToConvert))!;
}
