namespace PosePatrol.Game;

/// Reads a save stream with our decoder (see `SaveDecoder`). Any file that does not hold
/// exactly the expected graph is refused with a reason; nothing here throws.
internal static class SaveReader
{
    /// Files above this size are refused before decoding (a full save is a few tens of KB).
    internal const int MaxFileBytes = 4 * 1024 * 1024;

    /// Item array slots all lists of a file may claim together (counted, never made).
    internal const int MaxArraySlots = 1 << 16;

    /// Decodes one save from `bytes`; bytes after the message end are ignored.
    internal static SaveReadResult Read(byte[] bytes, int length)
    {
        if (length > MaxFileBytes) return SaveReadResult.Fail($"file is {length} bytes, more than the {MaxFileBytes} allowed");
        if (length == 0) return SaveReadResult.Fail("file is empty");
        try
        {
            GameData data = SaveDecoder.Shared.Decode(bytes, length, out int consumed);
            return SaveReadResult.Ok(data, length - consumed);
        }
        catch (SaveFormatException e)
        {
            return SaveReadResult.Fail(e.Message);
        }
    }
}
