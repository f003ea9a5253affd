using System.Buffers.Binary;
using System.Text;

namespace PosePatrol.Engine;

/// Reads the format and length of a WAV or Ogg Vorbis file from its headers, without decoding it,
/// so clips know their length even when nothing plays them.
internal readonly record struct AudioFileInfo(int Channels, int SampleRate, long Frames)
{
    public float Seconds => SampleRate > 0 ? (float)((double)Frames / SampleRate) : 0f;

    /// Reads a file's headers; null when it is neither a readable WAV nor Ogg Vorbis file.
    public static AudioFileInfo? Read(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        Span<byte> magic = stackalloc byte[4];
        if (stream.Read(magic) != 4) return null;
        stream.Position = 0;
        if (magic.SequenceEqual("RIFF"u8)) return ReadWav(stream);
        if (magic.SequenceEqual("OggS"u8)) return ReadOgg(stream);
        return null;
    }

    private static AudioFileInfo? ReadWav(Stream stream)
    {
        using var r = new BinaryReader(stream, Encoding.ASCII, leaveOpen: true);
        r.ReadBytes(8);
        if (Encoding.ASCII.GetString(r.ReadBytes(4)) != "WAVE") return null;
        int channels = 0, rate = 0, blockAlign = 0;
        while (stream.Position + 8 <= stream.Length)
        {
            string id = Encoding.ASCII.GetString(r.ReadBytes(4));
            long size = r.ReadUInt32();
            long next = stream.Position + size + (size & 1);
            if (id == "fmt " && size >= 16)
            {
                r.ReadUInt16();
                channels = r.ReadUInt16();
                rate = r.ReadInt32();
                r.ReadInt32();
                blockAlign = r.ReadUInt16();
            }
            else if (id == "data")
            {
                if (channels <= 0 || rate <= 0 || blockAlign <= 0) return null;
                long available = Math.Min(size, stream.Length - stream.Position);
                return new AudioFileInfo(channels, rate, available / blockAlign);
            }
            stream.Position = next;
        }
        return null;
    }

    private static AudioFileInfo? ReadOgg(Stream stream)
    {
        // The first page carries the Vorbis identification packet: 0x01 "vorbis", version, channels, rate.
        var head = new byte[Math.Min(stream.Length, 4096)];
        stream.ReadExactly(head);
        if (head.Length < 28) return null;
        int segments = head[26];
        int packet = 27 + segments;
        if (head.Length < packet + 16 || head[packet] != 1 || !head.AsSpan(packet + 1, 6).SequenceEqual("vorbis"u8)) return null;
        int channels = head[packet + 11];
        int rate = BinaryPrimitives.ReadInt32LittleEndian(head.AsSpan(packet + 12));
        long frames = LastGranule(stream);
        return channels > 0 && rate > 0 && frames >= 0 ? new AudioFileInfo(channels, rate, frames) : null;
    }

    // The last page's granule position is the stream's length in sample frames.
    private static long LastGranule(Stream stream)
    {
        int tail = (int)Math.Min(stream.Length, 65536);
        var buffer = new byte[tail];
        stream.Position = stream.Length - tail;
        stream.ReadExactly(buffer);
        for (int i = tail - 27; i >= 0; i--)
        {
            if (buffer[i] != 'O' || !buffer.AsSpan(i, 4).SequenceEqual("OggS"u8) || buffer[i + 4] != 0) continue;
            return BinaryPrimitives.ReadInt64LittleEndian(buffer.AsSpan(i + 6));
        }
        return -1;
    }
}
