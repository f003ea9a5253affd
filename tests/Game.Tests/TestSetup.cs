using System.Runtime.CompilerServices;

// Engine state (the host, the scenes, the log) is process-wide, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace PosePatrol.Game.Tests;

internal static class TestSetup
{
    // Fixed-step tests see an ad's fill on the same frame on a busy machine too; HouseAdArtTests use the workers.
    [ModuleInitializer]
    internal static void DecodeAdArtInline() => HouseCreativeArt.decodeOnMainThread = true;
}
