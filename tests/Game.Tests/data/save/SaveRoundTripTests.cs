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

    // A load makes each list at its size, not at the capacity the file declares, so a second
    // save writes the bytes of the same graph with its spare slots left out.
    [Fact]
    public void RandomSaves_RewriteToTheSameBytes_WithoutSpareSlots()
    {
        SaveSamples.Game.Sample(data =>
        {
            byte[] second = SaveFormat.Serialize(SaveFormat.Deserialize(SaveFormat.Serialize(data)).Data!);
            Assert.Equal(SaveFormat.Serialize(AtSize(data)), second);
        }, iter: 300);
    }

    private static GameData AtSize(GameData data) => new()
    {
        user = data.user,
        walls = AtSize(data.walls), windows = AtSize(data.windows), floors = AtSize(data.floors), ceillings = AtSize(data.ceillings),
        carpets = AtSize(data.carpets), chairs = AtSize(data.chairs), tables = AtSize(data.tables), lamps = AtSize(data.lamps),
    };

    private static List<SaveData>? AtSize(List<SaveData>? list) => list == null ? null : new List<SaveData>(list);
}
