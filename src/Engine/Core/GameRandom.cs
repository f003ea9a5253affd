namespace PosePatrol.Engine;

/// The one seeded random source of the game. Same seed, same calls, same numbers.
public static class GameRandom
{
    private static Random _random = new(1);

    /// The seed the source was last reset with.
    public static int Seed { get; private set; } = 1;

    /// Restarts the sequence from a seed.
    public static void Reset(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
    }

    /// An integer in [minInclusive, maxExclusive); minInclusive when the range is empty.
    public static int Range(int minInclusive, int maxExclusive)
        => maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// A float in [min, max].
    public static float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    /// A float in [0, 1).
    public static float Value => (float)_random.NextDouble();

    /// A double in [0, 1).
    public static double NextDouble() => _random.NextDouble();
}
