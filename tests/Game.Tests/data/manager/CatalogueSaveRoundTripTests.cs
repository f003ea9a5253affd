using CsCheck;

namespace PosePatrol.Game.Tests;

/// Whatever the player owns, uses and has paid towards survives a save and a restart.
public class CatalogueSaveRoundTripTests
{
    private record struct ItemState(bool Unlocked, bool Selected, int Count, int Pay);

    private static readonly Gen<ItemState> State =
        Gen.Select(Gen.Bool, Gen.Bool, Gen.Int[0, 5], Gen.Int[0, 300], (u, s, c, p) => new ItemState(u, s, c, p));

    private static IEnumerable<DecorItem> AllItems() =>
        new IEnumerable<DecorItem>[]
        {
            DataManager.SkinsAsset!.list, DataManager.WindowAsset!.list, DataManager.FloorAsset!.list, DataManager.CeillingAsset!.list,
            DataManager.CarpetsAsset!.list, DataManager.ChairsAsset!.list, DataManager.TableAssets!.list, DataManager.LampsAsset!.list,
        }.SelectMany(l => l);

    // Random ownership over all 24 fixture items: after the restart each item is owned and
    // selected when it was before (or authored so), and carries its counters when it was saved.
    [Fact]
    public void RandomOwnership_SurvivesARestart()
    {
        State.Array[24].Sample(states =>
        {
            using var host = new DataHost();
            host.Load();
            DecorItem[] items = AllItems().ToArray();
            ItemState[] authored = items.Select(i => new ItemState(i.isUnlocked, i.isSelected, i.count, i.unlockPay)).ToArray();
            for (int i = 0; i < items.Length; i++)
                (items[i].isUnlocked, items[i].isSelected, items[i].count, items[i].unlockPay) = states[i];
            DataManager.Save(false);

            host.Restart();
            host.Load();
            DecorItem[] after = AllItems().ToArray();
            for (int i = 0; i < after.Length; i++)
            {
                bool saved = states[i].Unlocked || states[i].Pay > 0;
                var expected = new ItemState(
                    authored[i].Unlocked || (saved && states[i].Unlocked),
                    authored[i].Selected || (saved && states[i].Selected),
                    saved ? states[i].Count : authored[i].Count,
                    saved ? states[i].Pay : authored[i].Pay);
                Assert.Equal(expected, new ItemState(after[i].isUnlocked, after[i].isSelected, after[i].count, after[i].unlockPay));
            }
        }, iter: 60, threads: 1); // one host at a time: the engine host is process-wide
    }
}
