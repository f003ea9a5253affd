using System.Buffers.Binary;
using System.Text;

namespace PosePatrol.Engine.Tests;

/// Writes tiny sound files with exact headers for the tests.
public static class SoundFiles
{
    /// A silent PCM WAV file of <paramref name="frames"/> sample frames; optionally an extra chunk before the data.
    public static void Wav(string path, int rate, int channels, int bits, int frames, bool extraChunk = false)
    {
        int blockAlign = channels * bits / 8;
        using var w = new BinaryWriter(File.Create(path));
        int dataBytes = frames * blockAlign;
        w.Write("RIFF"u8); w.Write(36 + dataBytes + (extraChunk ? 14 : 0)); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)channels);
        w.Write(rate); w.Write(rate * blockAlign); w.Write((short)blockAlign); w.Write((short)bits);
        if (extraChunk) { w.Write("LIST"u8); w.Write(5); w.Write("INFOx"u8); w.Write((byte)0); }
        w.Write("data"u8); w.Write(dataBytes); w.Write(new byte[dataBytes]);
    }

    /// An Ogg Vorbis skeleton: the identification page and a last page whose granule is the length.
    public static void Ogg(string path, int rate, int channels, long frames)
    {
        var id = new byte[30];
        id[0] = 1;
        Encoding.ASCII.GetBytes("vorbis").CopyTo(id, 1);
        id[11] = (byte)channels;
        BinaryPrimitives.WriteInt32LittleEndian(id.AsSpan(12), rate);
        id[29] = 1;
        using var s = File.Create(path);
        Page(s, 2, 0, id);
        Page(s, 0, 0, new byte[40]);
        Page(s, 4, frames, new byte[3]);
    }

    private static void Page(Stream s, byte type, long granule, byte[] packet)
    {
        var header = new byte[28];
        Encoding.ASCII.GetBytes("OggS").CopyTo(header, 0);
        header[5] = type;
        BinaryPrimitives.WriteInt64LittleEndian(header.AsSpan(6), granule);
        header[26] = 1;
        header[27] = (byte)packet.Length;
        s.Write(header);
        s.Write(packet);
    }
}
