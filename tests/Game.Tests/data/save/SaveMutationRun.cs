using System.Runtime.Serialization.Formatters.Binary;

namespace PosePatrol.Game.Tests;

/// Damaged saves made from good ones (cut short, bits flipped, slices spliced in, lengths and
/// counts inflated, records duplicated), each loaded by the game's reader and, when the reader
/// accepts it, by the real formatter as the judge. The tests run a small one; the benchmark
/// project's `save-mutation N` runs a large one.
public sealed class SaveMutationRun
{
    private readonly byte[][] _originals;
    private readonly BinaryFormatter _formatter = new() { Binder = new MirrorBinder(SaveWriter.LibraryName) };

    /// A run over `originals`, the first being the donor of spliced slices as well.
    public SaveMutationRun(params byte[][] originals) => _originals = originals;

    /// The originals: a game-written and a formatter-written save of a small profile (about
    /// 4 KB each) and a game-written full one.
    public static byte[][] StandardOriginals() =>
    [
        SaveFormat.Serialize(SaveSamples.Full(2)),
        GraphMirror.FormatterWrite(GraphMirror.ToMirror(SaveSamples.Full(2)), SaveWriter.LibraryName),
        SaveFormat.Serialize(SaveSamples.Full(30)),
    ];

    public long Inputs { get; private set; }
    public long Accepted { get; private set; }
    public long Exceptions { get; private set; }
    public long AcceptedButRefusedByFormatter { get; private set; }
    public long AcceptedWithOtherValues { get; private set; }

    /// Originals up to this size count as the small (about 4 KB) saves of the allocation bar.
    public const int SmallSave = 5 * 1024;

    /// Most bytes one load allocated, for inputs made from a small original and overall.
    public long MaxAllocatedSmall { get; private set; }
    public long MaxAllocated { get; private set; }

    /// The first few problems, for the report.
    public List<string> Problems { get; } = new();

    /// Loads `count` mutated inputs made from the seed.
    public void Run(int seed, long count)
    {
        var random = new Random(seed);
        // The first loads of a thread set up the reader's tables: not part of any input.
        foreach (byte[] original in _originals) SaveFormat.Deserialize(original);
        for (long n = 0; n < count; n++)
        {
            int which = random.Next(_originals.Length);
            byte[] original = _originals[which];
            (byte[] bytes, string kind) = Mutate(random, original);
            Check(bytes, original.Length <= SmallSave, $"seed {seed} input {n} ({kind} of original {which})");
        }
    }

    /// Adds the figures of another run.
    public void Add(SaveMutationRun other)
    {
        Inputs += other.Inputs;
        Accepted += other.Accepted;
        Exceptions += other.Exceptions;
        AcceptedButRefusedByFormatter += other.AcceptedButRefusedByFormatter;
        AcceptedWithOtherValues += other.AcceptedWithOtherValues;
        MaxAllocatedSmall = Math.Max(MaxAllocatedSmall, other.MaxAllocatedSmall);
        MaxAllocated = Math.Max(MaxAllocated, other.MaxAllocated);
        foreach (string p in other.Problems) if (Problems.Count < 20) Problems.Add(p);
    }

    private void Check(byte[] bytes, bool small, string what)
    {
        Inputs++;
        SaveReadResult ours;
        long before = GC.GetAllocatedBytesForCurrentThread();
        try
        {
            ours = SaveFormat.Deserialize(bytes);
        }
        catch (Exception e)
        {
            Exceptions++;
            Note($"{what}: the loader threw {e.GetType().Name}: {e.Message}");
            return;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        MaxAllocated = Math.Max(MaxAllocated, allocated);
        if (small) MaxAllocatedSmall = Math.Max(MaxAllocatedSmall, allocated);
        if (!ours.IsGood) return;
        Accepted++;
        Mirror.GameData? theirs = FormatterReadOrNull(bytes);
        if (theirs == null)
        {
            AcceptedButRefusedByFormatter++;
            Note($"{what}: accepted, but the formatter refuses it: {Convert.ToHexString(bytes)}");
            return;
        }
        if (GraphMirror.Difference(theirs, ours.Data) is string difference)
        {
            AcceptedWithOtherValues++;
            Note($"{what}: accepted with other values than the formatter reads: {difference}");
        }
    }

    private Mirror.GameData? FormatterReadOrNull(byte[] bytes)
    {
        try
        {
            using var stream = new MemoryStream(bytes);
            return _formatter.Deserialize(stream) as Mirror.GameData;
        }
        catch (Exception)
        {
            // Any refusal of the judge counts: its own errors, casts, arguments, overflows.
            return null;
        }
    }

    private void Note(string problem)
    {
        if (Problems.Count < 20) Problems.Add(problem.Length > 4000 ? problem[..4000] : problem);
    }

    private (byte[] Bytes, string Kind) Mutate(Random random, byte[] original)
    {
        switch (random.Next(6))
        {
            case 0: return (original[..random.Next(original.Length)], "cut");
            case 1:
            {
                byte[] bytes = (byte[])original.Clone();
                for (int f = 1 + random.Next(3); f > 0; f--) bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                return (bytes, "flip");
            }
            case 2:
            {
                byte[] donor = _originals[random.Next(_originals.Length)];
                int from = random.Next(donor.Length);
                int length = 1 + random.Next(Math.Min(200, donor.Length - from));
                int at = random.Next(original.Length);
                byte[] slice = donor[from..(from + length)];
                return random.Next(2) == 0
                    ? ([.. original[..at], .. slice, .. original[at..]], "splice in")
                    : ([.. original[..at], .. slice, .. original[Math.Min(original.Length, at + length)..]], "splice over");
            }
            case 3: return (Inflated(random, original), "inflate");
            case 4: return (DuplicatedReference(random, original), "duplicate reference");
            default:
            {
                int at = random.Next(original.Length);
                int length = 1 + random.Next(Math.Min(64, original.Length - at));
                return ([.. original[..(at + length)], .. original[at..(at + length)], .. original[(at + length)..]], "duplicate span");
            }
        }
    }

    // A small count somewhere (a length, a size, a null run, an id) made large.
    private static byte[] Inflated(Random random, byte[] original)
    {
        byte[] bytes = (byte[])original.Clone();
        for (int tries = 0; tries < 64; tries++)
        {
            int at = random.Next(bytes.Length - 4);
            int value = BitConverter.ToInt32(bytes, at);
            if (value is < 1 or > 4096) continue;
            int inflated = random.Next(4) switch
            {
                0 => value + 1 + random.Next(16),
                1 => value * (2 + random.Next(64)),
                2 => 1 << random.Next(16, 31),
                _ => int.MaxValue - random.Next(8),
            };
            BitConverter.GetBytes(inflated).CopyTo(bytes, at);
            return bytes;
        }
        return bytes;
    }

    // A member reference (record type 9 and a small id) written twice.
    private static byte[] DuplicatedReference(Random random, byte[] original)
    {
        for (int tries = 0; tries < 256; tries++)
        {
            int at = random.Next(original.Length - 5);
            if (original[at] != 9) continue;
            int id = BitConverter.ToInt32(original, at + 1);
            if (id is < 1 or > 100_000) continue;
            return [.. original[..(at + 5)], .. original[at..(at + 5)], .. original[(at + 5)..]];
        }
        return original;
    }
}
