using System.Runtime.InteropServices;

namespace PosePatrol.Engine;

/// NUL-terminated UTF-8 copies of strings (and NULL-ended arrays of them) in native memory, freed together.
internal sealed class NativeStrings
{
    private readonly List<nint> _blocks = new();

    /// A native copy of <paramref name="text"/>.
    public nint Add(string text) => Keep(Marshal.StringToCoTaskMemUTF8(text));

    /// A native array of copies of <paramref name="texts"/>, ended by a null pointer (an argv).
    public nint Array(params string[] texts)
    {
        nint array = Keep(Marshal.AllocCoTaskMem((texts.Length + 1) * IntPtr.Size));
        for (int i = 0; i < texts.Length; i++) Marshal.WriteIntPtr(array, i * IntPtr.Size, Add(texts[i]));
        Marshal.WriteIntPtr(array, texts.Length * IntPtr.Size, 0);
        return array;
    }

    /// Frees every copy and array made.
    public void Free()
    {
        foreach (nint block in _blocks) Marshal.FreeCoTaskMem(block);
        _blocks.Clear();
    }

    private nint Keep(nint block)
    {
        _blocks.Add(block);
        return block;
    }
}
