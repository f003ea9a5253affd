using System.Text.Json.Serialization;

namespace PosePatrol.Game;

/// JSON shapes of the analytics stand-ins' files.
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(RemoteConfigCache))]
[JsonSerializable(typeof(SenderCursor))]
internal sealed partial class AnalyticsJsonContext : JsonSerializerContext
{
}
