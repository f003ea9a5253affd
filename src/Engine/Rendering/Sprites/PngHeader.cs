using System.Buffers.Binary;

namespace PosePatrol.Engine;

/// Reads a PNG's size from its header without decoding it.
public static class PngHeader
{
    /// (width, height) from the first bytes of a PNG, or null when they are not one.
    public static (int Width, int Height)? TryReadSize(ReadOnlySpan<byte> head)
    {
        if (!IsPng(head) || head.Length < 24) return null;
        int w = BinaryPrimitives.ReadInt32BigEndian(head[16..]);
        int h = BinaryPrimitives.ReadInt32BigEndian(head[20..]);
        return w > 0 && h > 0 ? (w, h) : null;
    }

    /// Whether bytes start with the PNG signature.
    public static bool IsPng(ReadOnlySpan<byte> head)
        => head.Length >= 4 && head[0] == 0x89 && head[1] == (byte)'P' && head[2] == (byte)'N' && head[3] == (byte)'G';

    /// (width, height), or null when the file is missing or not a PNG. Read through a bare handle: a
    /// stream would bring a 4 KB buffer, and sizes are read for every picture a scene warms up.
    public static (int Width, int Height)? TryReadSize(string path)
    {
        try
        {
            Span<byte> head = stackalloc byte[24];
            using var f = File.OpenHandle(path);
            return RandomAccess.Read(f, head, 0) < 24 ? null : TryReadSize(head);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
