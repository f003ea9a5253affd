using CsCheck;

namespace PosePatrol.Game.Tests;

/// The save format agrees with the real binary formatter in both directions.
public class FormatCompatibilityTests
{
    private static void AssertSame(object expected, object actual)
    {
        string? difference = GraphMirror.Difference(expected, actual);
        Assert.True(difference == null, difference);
    }

    // The formatter names the real library of a list's item class, so the byte comparison gives
    // both writers the mirror classes' own library.
    private static readonly string MirrorLibrary = typeof(Mirror).Assembly.FullName!;

    private static void AssertSameBytes(GameData data)
    {
        var writer = new SaveWriter(MirrorLibrary);
        writer.Write(data);
        byte[] theirs = RenameItemArray(GraphMirror.FormatterWrite(GraphMirror.ToMirror(data), MirrorLibrary));
        Assert.Equal(Convert.ToHexString(theirs), Convert.ToHexString(writer.Written));
    }

    // The formatter skips the binder for the item array type inside the generic list and names the
    // mirror's own class there; a save names the bare class, so rename that one string.
    private static byte[] RenameItemArray(byte[] bytes)
    {
        byte[] from = LengthPrefixed(typeof(Mirror.SaveData[]).FullName!);
        byte[] to = LengthPrefixed("SaveData[]");
        int at = bytes.AsSpan().IndexOf(from);
        if (at < 0) return bytes;
        return [.. bytes.AsSpan(0, at), .. to, .. bytes.AsSpan(at + from.Length)];
    }

    private static byte[] LengthPrefixed(string text)
    {
        byte[] utf8 = System.Text.Encoding.UTF8.GetBytes(text);
        return [(byte)utf8.Length, .. utf8];
    }

    // Our writer lays the stream out byte for byte as the formatter does for the same graph.
    [Fact]
    public void Write_FullSave_MatchesFormatterBytes() => AssertSameBytes(SaveSamples.Full());

    // The same holds for any profile and item lists, nulls, shared empty arrays and spare capacity included.
    [Fact]
    public void Write_RandomSaves_MatchFormatterBytes() => SaveSamples.Game.Sample(AssertSameBytes, iter: 300);

    // Spare slots are written as null runs: one null, a short run and a long run.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 1)]
    [InlineData(257, 1)]
    [InlineData(300, 40)]
    [InlineData(1000, 0)]
    public void Write_NullRuns_MatchFormatterBytes(int capacity, int count)
    {
        GameData data = SaveSamples.Full(0);
        data.chairs = new List<SaveData>(capacity);
        for (int i = 0; i < count; i++) data.chairs.Add(new SaveData { id = "chair_" + i });
        AssertSameBytes(data);
    }

    // A file we write deserialises with the formatter into the mirror graph with every value equal.
    [Fact]
    public void FormatterReadsOurFiles_WithEveryValueEqual()
    {
        SaveSamples.Game.Sample(data =>
        {
            Mirror.GameData read = GraphMirror.FormatterRead(SaveFormat.Serialize(data));
            AssertSame(data, read);
        }, iter: 200);
    }

    // Files the formatter writes load into our records with every value equal, whatever library
    // names they carry (ours, or those of another runtime).
    [Theory]
    [InlineData(SaveWriter.LibraryName)]
    [InlineData(MirrorBinder.OtherRuntimeLibrary)]
    public void WeReadFormatterFiles_WithEveryValueEqual(string library)
    {
        SaveSamples.Game.Sample(data =>
        {
            Mirror.GameData mirror = GraphMirror.ToMirror(data);
            SaveReadResult result = SaveFormat.Deserialize(GraphMirror.FormatterWrite(mirror, library));
            Assert.True(result.IsGood, result.Error);
            AssertSame(mirror, result.Data!);
        }, iter: 200);
    }
}
