using System.Text;

namespace PosePatrol.Engine.Raylib;

/// Reads symbol values from the symbol table of a 64-bit little-endian ELF shared library
/// (the full table, local symbols too). Linux only; anything else finds nothing.
public static class ElfSymbols
{
    private const uint SymbolTable = 2; // SHT_SYMTAB

    /// The values (offsets in the library) of the <paramref name="names"/> that the file defines;
    /// empty when the file is not such a library or carries no symbol table.
    public static Dictionary<string, ulong> Read(string path, params string[] names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        byte[] b;
        try
        {
            b = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return found;
        }
        if (b.Length < 0x40 || b[0] != 0x7F || b[1] != 'E' || b[2] != 'L' || b[3] != 'F' || b[4] != 2 || b[5] != 1) return found;
        try
        {
            ReadTables(b, new HashSet<string>(names, StringComparer.Ordinal), found);
        }
        catch (ArgumentOutOfRangeException)
        {
            found.Clear();
        }
        return found;
    }

    private static void ReadTables(byte[] b, HashSet<string> wanted, Dictionary<string, ulong> found)
    {
        ulong sectionsAt = U64(b, 0x28);
        int sectionSize = U16(b, 0x3A), sections = U16(b, 0x3C);
        for (int i = 0; i < sections; i++)
        {
            int sh = checked((int)sectionsAt + i * sectionSize);
            if (U32(b, sh + 4) != SymbolTable) continue;
            ulong at = U64(b, sh + 0x18), size = U64(b, sh + 0x20), entry = U64(b, sh + 0x38);
            int strings = checked((int)sectionsAt + (int)U32(b, sh + 0x28) * sectionSize);
            ulong stringsAt = U64(b, strings + 0x18);
            if (entry == 0) continue;
            for (ulong s = 0; s < size / entry; s++)
            {
                int e = checked((int)(at + s * entry));
                string name = Name(b, checked((int)(stringsAt + U32(b, e))));
                if (wanted.Contains(name)) found[name] = U64(b, e + 8);
            }
        }
    }

    private static string Name(byte[] b, int start)
    {
        int end = start;
        while (b[end] != 0) end++;
        return Encoding.ASCII.GetString(b, start, end - start);
    }

    private static ushort U16(byte[] b, int at) => BitConverter.ToUInt16(b, at);

    private static uint U32(byte[] b, int at) => BitConverter.ToUInt32(b, at);

    private static ulong U64(byte[] b, int at) => BitConverter.ToUInt64(b, at);
}
