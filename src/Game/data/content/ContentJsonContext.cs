using System.Text.Json.Serialization;

namespace PosePatrol.Game;

/// Source-generated JSON for the authored content: fields by their own names, enumerations by name.
[JsonSourceGenerationOptions(
    IncludeFields = true,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    Converters = new[] { typeof(Vector2ArrayConverter), typeof(EnumNameConverterFactory) })]
[JsonSerializable(typeof(GameConfig))]
[JsonSerializable(typeof(CharactersFile))]
[JsonSerializable(typeof(LevelsFile))]
[JsonSerializable(typeof(RoomFile))]
[JsonSerializable(typeof(PoseLevelFileShape))]
[JsonSerializable(typeof(PyramidLevelFileShape))]
[JsonSerializable(typeof(DecorFile<SkinData>))]
[JsonSerializable(typeof(DecorFile<WindowsData>))]
[JsonSerializable(typeof(DecorFile<FloorData>))]
[JsonSerializable(typeof(DecorFile<CeillingData>))]
[JsonSerializable(typeof(DecorFile<CarpetData>))]
[JsonSerializable(typeof(DecorFile<ChairData>))]
[JsonSerializable(typeof(DecorFile<TableData>))]
[JsonSerializable(typeof(DecorFile<LampData>))]
[JsonSerializable(typeof(LuckySpinFile))]
internal sealed partial class ContentJsonContext : JsonSerializerContext
{
}
