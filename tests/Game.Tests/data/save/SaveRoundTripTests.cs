using CsCheck;

namespace PosePatrol.Game.Tests;

/// Whatever profile and item lists are saved come back equal.
public class SaveRoundTripTests
{
    // Random graphs (nulls, odd floats, any dates and kinds, spare capacity) survive write and read.
    [Fact]
    public void RandomSaves_RoundTrip()
    {
        SaveSamples.Game.Sample(data =>
        {
            SaveReadResult read = SaveFormat.Deserialize(SaveFormat.Serialize(data));
            Assert.True(read.IsGood, read.Error);
            string? difference = GraphMirror.Difference(data, read.Data);
            Assert.True(difference == null, difference);
        }, iter: 500);
    }

    // A list keeps its capacity through a save, so a second save writes the same bytes.
    [Fact]
    public void RandomSaves_RewriteToTheSameBytes()
    {
        SaveSamples.Game.Sample(data =>
        {
            byte[] first = SaveFormat.Serialize(data);
            byte[] second = SaveFormat.Serialize(SaveFormat.Deserialize(first).Data!);
            Assert.Equal(first, second);
        }, iter: 300);
    }
}
