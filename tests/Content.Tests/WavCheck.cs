/*
 * Walks the chunks of a WAV held in memory from front to back and returns a description of the
 * first problem met. The format chunk sets the block size and a flag that the data chunk depends
 * on, so it has to come first. The first data chunk ends the walk, with null if it holds whole
 * samples.
 */
using System.Buffers.Binary;
using System.Text;

namespace PosePatrol.Content.Tests;

// A strict reading of a PCM WAV file's structure: what would make a player hear nothing or noise.
public static class WavCheck
{
    // Null when the file is a whole 8- or 16-bit PCM WAV with at least one sample, else what is wrong.
    public static string? Problem(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 12 || Text(bytes, 0) != "RIFF" || Text(bytes, 8) != "WAVE") return "not a RIFF WAVE file";
        long riff = BinaryPrimitives.ReadUInt32LittleEndian(bytes[4..]);
        // The RIFF size leaves out its own eight header bytes: a 46-byte file must state 38.
        if (riff + 8 != bytes.Length) return $"the RIFF size says {riff + 8} bytes, the file has {bytes.Length}";
        int pos = 12, blockAlign = 0;
        bool format = false;
        while (pos < bytes.Length)
        {
            if (bytes.Length - pos < 8) return $"a cut chunk header at byte {pos}";
            string id = Text(bytes, pos);
            // Kept as a long because an unsigned 32-bit size read into an int could turn negative
            // and pass the next check; once that check holds, the casts to int lose nothing.
            long size = BinaryPrimitives.ReadUInt32LittleEndian(bytes[(pos + 4)..]);
            if (size > bytes.Length - pos - 8) return $"chunk \"{id}\" at byte {pos} runs past the end of the file";
            var body = bytes.Slice(pos + 8, (int)size);
            if (id == "fmt ")
            {
                if (size < 16) return "the format chunk is too short";
                int tag = BinaryPrimitives.ReadUInt16LittleEndian(body), channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                int rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]), byteRate = BinaryPrimitives.ReadInt32LittleEndian(body[8..]);
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(body[12..]);
                int bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
                if (tag != 1) return $"format {tag} is not PCM";
                if (channels is < 1 or > 2 || bits is not (8 or 16) || rate is < 8000 or > 96000) return $"{channels} channels, {bits} bits, {rate} Hz is not a playable PCM format";
                // For example, 2 channels of 16 bits at 22050 Hz need a block of 4 bytes and 88200
                // bytes per second.
                if (blockAlign != channels * bits / 8 || byteRate != rate * blockAlign) return "the block and byte rates do not match the format";
                format = true;
            }
            else if (id == "data")
            {
                // Past this line blockAlign is at least 1, so the remainder below cannot divide by
                // zero.
                if (!format) return "the samples come before the format chunk";
                if (size == 0 || size % blockAlign != 0) return $"the data chunk holds {size} bytes, not whole samples";
                return null;
            }
            // Chunks start on even offsets, so an odd size is followed by a pad byte: size 5 moves
            // on 14 bytes.
            pos += 8 + (int)size + (int)(size & 1);
        }
        return "there is no data chunk";
    }

    private static string Text(ReadOnlySpan<byte> bytes, int at) => Encoding.ASCII.GetString(bytes.Slice(at, 4));
}
