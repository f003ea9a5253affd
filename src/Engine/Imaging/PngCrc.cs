namespace PosePatrol.Engine;

/// CRC-32 of PNG chunks (ISO 3309 polynomial).
internal static class PngCrc
{
    private static readonly uint[] Table = BuildTable();

    private static uint[] BuildTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }

    /// The running value before the first byte.
    public const uint Start = 0xFFFFFFFFu;

    /// CRC of the bytes (a chunk's type and data).
    public static uint Compute(ReadOnlySpan<byte> data) => Finish(Update(Start, data));

    /// The running value after <paramref name="data"/>, for a chunk written in pieces.
    public static uint Update(uint running, ReadOnlySpan<byte> data)
    {
        foreach (byte b in data) running = Table[(running ^ b) & 0xFF] ^ (running >> 8);
        return running;
    }

    /// The CRC of a running value.
    public static uint Finish(uint running) => running ^ 0xFFFFFFFFu;
}
