namespace PosePatrol.Game.Tests;

/// Damaged files (cut short, bytes flipped, records spliced) never make the loader throw, and a
/// file it does accept is one the real formatter reads too, with the same values.
public class SaveMutationTests
{
    private static readonly byte[][] Originals =
    [
        SaveFormat.Serialize(SaveSamples.Full(2)),
        SaveFormat.Serialize(SaveSamples.Full(30)),
        SaveFormat.Serialize(new GameData()),
    ];

    private static Mirror.GameData? FormatterReadOrNull(byte[] bytes)
    {
        try
        {
            return GraphMirror.FormatterRead(bytes);
        }
        catch (System.Runtime.Serialization.SerializationException)
        {
            return null;
        }
    }

    private static void AssertSame(object expected, GameData actual, string what)
    {
        string? difference = GraphMirror.Difference(expected, actual);
        Assert.True(difference == null, $"{what}: {difference}");
    }

    private static void AssertLoadsTruthfullyOrRefuses(byte[] bytes, string what)
    {
        SaveReadResult ours = SaveFormat.Deserialize(bytes);
        if (!ours.IsGood)
        {
            Assert.False(string.IsNullOrEmpty(ours.Error), what + ": refused without a reason");
            return;
        }
        object? expected = FormatterReadOrNull(bytes);
        Assert.True(expected != null, what + ": loaded a file the formatter refuses");
        AssertSame(expected, ours.Data!, what);
    }

    // Every cut of a small save is refused or, when it still holds the whole stream, loads truthfully.
    [Fact]
    public void Truncated_AtEveryLength()
    {
        byte[] original = Originals[0];
        for (int length = 0; length < original.Length; length++)
            AssertLoadsTruthfullyOrRefuses(original[..length], $"cut at {length}");
    }

    private static byte[] Flipped(byte[] original, IEnumerable<(int At, byte Mask)> flips)
    {
        byte[] bytes = (byte[])original.Clone();
        foreach ((int at, byte mask) in flips) bytes[at] ^= mask;
        return bytes;
    }

    // Random flips of one to three bytes anywhere in the stream.
    [Fact]
    public void FlippedBytes()
    {
        var random = new Random(1234);
        for (int n = 0; n < 6000; n++)
        {
            byte[] original = Originals[n % Originals.Length];
            var flips = new List<(int At, byte Mask)>();
            for (int f = 1 + random.Next(3); f > 0; f--) flips.Add((random.Next(original.Length), (byte)(1 << random.Next(8))));
            AssertLoadsTruthfullyOrRefuses(Flipped(original, flips), $"flip run {n}");
        }
    }

    // A slice of one save copied over or into another at a random place (records spliced).
    [Fact]
    public void SplicedRecords()
    {
        var random = new Random(4321);
        for (int n = 0; n < 4000; n++)
        {
            byte[] target = Originals[random.Next(Originals.Length)];
            byte[] donor = Originals[random.Next(Originals.Length)];
            int from = random.Next(donor.Length);
            int length = 1 + random.Next(Math.Min(200, donor.Length - from));
            int at = random.Next(target.Length);
            byte[] slice = donor[from..(from + length)];
            byte[] bytes = random.Next(2) == 0
                ? [.. target[..at], .. slice, .. target[at..]]
                : [.. target[..at], .. slice, .. target[Math.Min(target.Length, at + length)..]];
            AssertLoadsTruthfullyOrRefuses(bytes, $"splice run {n}");
        }
    }

    // A mixed run over a game-written and a formatter-written save (the benchmark project's
    // `save-mutation` runs a million): the loader never throws, accepts nothing the formatter
    // refuses, reads what the formatter reads, and allocates at most 64 KB for an input made
    // from a 4 KB save.
    [Fact]
    public void MixedRun_AgreesWithTheFormatter_AndStaysSmall()
    {
        var run = new SaveMutationRun(SaveMutationRun.StandardOriginals());
        run.Run(seed: 77, count: 20_000);
        Assert.True(run.Problems.Count == 0, string.Join("\n", run.Problems));
        Assert.Equal((0L, 0L, 0L), (run.Exceptions, run.AcceptedButRefusedByFormatter, run.AcceptedWithOtherValues));
        Assert.InRange(run.MaxAllocatedSmall, 1, 64 * 1024);
        Assert.InRange(run.Accepted, 1, run.Inputs - 1);
    }

    // A tiny file that claims an enormous array is refused before anything that size is made.
    [Theory]
    [InlineData(int.MaxValue, "claims 2147483647 slots")]
    [InlineData(SaveReader.MaxArraySlots + 1, "claims 65537 slots")]
    public void HugeArrayClaim_IsRefused(int claimed, string reason)
    {
        GameData data = new();
        data.user!.isGiftOpened = null;
        data.walls = new List<SaveData>(1) { new() { id = "a" } };
        byte[] bytes = SaveFormat.Serialize(data);

        // The walls item array: BinaryArray, single, rank 1, then its length; make the length
        // huge and the one spare slot a run of nulls to match.
        int header = bytes.AsSpan().IndexOf((byte[])[7]);
        while (!(bytes[header + 5] == 0 && BitConverter.ToInt32(bytes, header + 6) == 1)) header = bytes.AsSpan(header + 1).IndexOf((byte)7) + header + 1;
        BitConverter.GetBytes(claimed).CopyTo(bytes, header + 10);
        int firstItemRef = header + 10 + 4 + 1 + 1 + "SaveData".Length + 4;
        byte[] run = [14, .. BitConverter.GetBytes(claimed - 1)];
        byte[] mutated = [.. bytes[..(firstItemRef + 5)], .. run, .. bytes[(firstItemRef + 5)..]];

        SaveReadResult result = SaveFormat.Deserialize(mutated);
        Assert.False(result.IsGood);
        Assert.Contains(reason, result.Error);
    }

    // Files too big to be a save are refused without decoding.
    [Fact]
    public void OversizedFile_IsRefused()
    {
        byte[] bytes = new byte[SaveReader.MaxFileBytes + 1];
        Originals[0].CopyTo(bytes, 0);
        SaveReadResult result = SaveFormat.Deserialize(bytes);
        Assert.False(result.IsGood);
        Assert.Contains("bytes", result.Error);
    }
}
