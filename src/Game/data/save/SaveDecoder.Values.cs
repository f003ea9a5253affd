/*
 * Reads the primitives on which the record readers are built, moving the shared _pos past each
 * one. Fixed-size reads call Need first and texts check their own length, so running out of bytes
 * gives a SaveFormatException. The limit is _end, the length given to Decode, and not the size of
 * the buffer.
 */
using System.Buffers.Binary;
using System.Text;
using System.Text.Unicode;

namespace PosePatrol.Game;

// Primitive values, little-endian, each checked against the end of the file.
internal sealed partial class SaveDecoder
{
    private void Need(int count)
    {
        // _pos never passes _end, so the subtraction cannot overflow as a sum might.
        if (count > _end - _pos) throw Bad($"the file ends at byte {_end}, inside a record");
    }

    private byte ReadByte()
    {
        Need(1);
        return _bytes[_pos++];
    }

    private bool ReadBool() => ReadByte() != 0;

    private int ReadInt32()
    {
        Need(4);
        int value = BinaryPrimitives.ReadInt32LittleEndian(_bytes.AsSpan(_pos));
        _pos += 4;
        return value;
    }

    private long ReadInt64()
    {
        Need(8);
        long value = BinaryPrimitives.ReadInt64LittleEndian(_bytes.AsSpan(_pos));
        _pos += 8;
        return value;
    }

    private float ReadSingle()
    {
        Need(4);
        float value = BinaryPrimitives.ReadSingleLittleEndian(_bytes.AsSpan(_pos));
        _pos += 4;
        return value;
    }

    private double ReadDouble()
    {
        Need(8);
        double value = BinaryPrimitives.ReadDoubleLittleEndian(_bytes.AsSpan(_pos));
        _pos += 8;
        return value;
    }

    // Ticks in the low 62 bits, the kind in the top two (3 is local time too).
    private DateTime ReadDateTime()
    {
        int at = _pos;
        // Unsigned, so the shift for the kind brings in zeros: 0x4000000000000064 gives 100 ticks
        // and kind 1, UTC.
        ulong raw = (ulong)ReadInt64();
        long ticks = (long)(raw & 0x3FFF_FFFF_FFFF_FFFFUL);
        if (ticks > DateTime.MaxValue.Ticks) throw Bad($"the date at byte {at} is past the last day a date can hold");
        var kind = (raw >> 62) switch { 0 => DateTimeKind.Unspecified, 1 => DateTimeKind.Utc, _ => DateTimeKind.Local };
        return new DateTime(ticks, kind);
    }

    // Length-prefixed UTF-8: the byte count in 7-bit groups (at most five), then the bytes.
    private ReadOnlySpan<byte> ReadStringSpan()
    {
        int at = _pos;
        uint length = 0;
        for (int shift = 0; ; shift += 7)
        {
            // Shifts 0 to 28 are the five allowed bytes. The bytes AC 02 give 44 + 2 * 128 = 300.
            if (shift == 35) throw Bad($"the text length at byte {at} runs over five bytes");
            byte b = ReadByte();
            length |= (uint)(b & 0x7F) << shift;
            if ((b & 0x80) == 0) break;
        }
        // Compared as unsigned before the cast, so a length above int.MaxValue is refused and does
        // not turn negative.
        if (length > (uint)(_end - _pos)) throw Bad($"the text at byte {at} claims {length} bytes, more than the file holds");
        var span = _bytes.AsSpan(_pos, (int)length);
        // The formatter decodes every text strictly, names and libraries included.
        if (!Utf8.IsValid(span)) throw Bad($"the text at byte {at} is not UTF-8");
        _pos += (int)length;
        return span;
    }

    /// <summary>
    /// A skipped text still gets the length and UTF-8 checks.
    /// </summary>
    private void SkipString() => ReadStringSpan();

    private string ReadString() => Encoding.UTF8.GetString(ReadStringSpan());
}
