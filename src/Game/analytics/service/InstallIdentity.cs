using System.Buffers;
using System.Text.Json;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The ids of this install: made once, kept in `install.json` in the data folder. The install id
/// stands for the attribution id (and for the device id: the desktop reads no hardware id); the
/// push token is what the messaging service would have handed out.
internal sealed record InstallIdentity(string InstallId, string PushToken)
{
    public const string FileName = "install.json";

    /// No ids: the data folder could not be read or written.
    public static readonly InstallIdentity None = new("", "");

    /// Reads the ids, or makes and stores new ones (worker thread: file I/O).
    public static InstallIdentity LoadOrCreate(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            if (File.Exists(path))
            {
                var root = JsonValue.Parse(File.ReadAllBytes(path));
                if (root.ValueKind == JsonValueKind.Object
                    && root.TryGetProperty("installId", out var id) && id.ValueKind == JsonValueKind.String && IsId(id.GetString())
                    && root.TryGetProperty("pushToken", out var token) && token.ValueKind == JsonValueKind.String && IsId(token.GetString()))
                    return new InstallIdentity(id.GetString()!, token.GetString()!);
                Log.Warning("[Firebase] " + FileName + " is damaged; this install gets new ids");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning("[Firebase] " + FileName + " is unreadable (" + e.Message + "); this install gets new ids");
        }
        var made = new InstallIdentity(Guid.NewGuid().ToString("D"), NewToken());
        try
        {
            AtomicFile.WriteAllBytes(path, Json(made));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("[Firebase] cannot store " + path + ": " + e.Message);
        }
        return made;
    }

    /// 64 hex digits from the system's secure random source. Made from two new guids rather than
    /// RandomNumberGenerator: on Linux that loads the TLS libraries (about 5 MiB resident for the
    /// whole run) for 32 bytes, and a guid draws from the same kind of source without them.
    internal static string NewToken()
    {
        Span<byte> bytes = stackalloc byte[32];
        Guid.NewGuid().TryWriteBytes(bytes[..16]);
        Guid.NewGuid().TryWriteBytes(bytes[16..]);
        return Convert.ToHexStringLower(bytes);
    }

    private static bool IsId(string? text) => !string.IsNullOrEmpty(text) && text.Length <= 128;

    // Written through a writer of our own buffer: the serializer's byte output loads the pipe library.
    private static byte[] Json(InstallIdentity ids)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("installId", ids.InstallId);
            w.WriteString("pushToken", ids.PushToken);
            w.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }
}
