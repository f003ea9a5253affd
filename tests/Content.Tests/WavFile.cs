/*
 * Reads a whole WAV file in the constructor, taking the format fields and samples from its chunks,
 * and derives length and peak from them on request. A wrong RIFF or WAVE mark fails the calling
 * test through an assertion.
 */
namespace PosePatrol.Content.Tests;

// A minimal reader of the WAV header and 16-bit samples, independent of the generator.
public sealed class WavFile
{
    public WavFile(string path)
    {
        var bytes = File.ReadAllBytes(path);
        using var r = new BinaryReader(new MemoryStream(bytes));
        Assert.Equal("RIFF", new string(r.ReadChars(4)));
        r.ReadInt32();
        Assert.Equal("WAVE", new string(r.ReadChars(4)));
        while (r.BaseStream.Position < bytes.Length)
        {
            var id = new string(r.ReadChars(4));
            var size = r.ReadInt32();
            var next = r.BaseStream.Position + size;
            if (id == "fmt ")
            {
                Format = r.ReadInt16();
                Channels = r.ReadInt16();
                SampleRate = r.ReadInt32();
                r.ReadInt32();
                r.ReadInt16();
                Bits = r.ReadInt16();
            }
            else if (id == "data")
            {
                Samples = new short[size / 2];
                for (var i = 0; i < Samples.Length; i++) Samples[i] = r.ReadInt16();
            }
            // Jumping to the computed end skips chunks of other kinds and any format bytes beyond
            // the 16 read above.
            r.BaseStream.Position = next;
        }
    }

    public int Format { get; }
    public int Channels { get; }
    public int SampleRate { get; }
    public int Bits { get; }
    public short[] Samples { get; } = [];

    public double Seconds => Samples.Length / (double)SampleRate;

    /// <summary>
    /// Widening to int matters because Math.Abs throws on the short -32768. The floor of 1 keeps
    /// silence finite, at about -90 dB.
    /// </summary>
    public double PeakDb => 20 * Math.Log10(Math.Max(1, Samples.Max(s => Math.Abs((int)s))) / 32768.0);
}
