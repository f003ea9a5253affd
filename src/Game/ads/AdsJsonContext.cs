using System.Text.Json.Serialization;

namespace PosePatrol.Game;

/// Source-generated JSON of the advertising settings: fields by their own names, enumerations by name.
[JsonSourceGenerationOptions(
    IncludeFields = true,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    Converters = new[] { typeof(EnumNameConverterFactory) })]
[JsonSerializable(typeof(AdsSettings))]
internal sealed partial class AdsJsonContext : JsonSerializerContext
{
}
