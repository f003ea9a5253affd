namespace PosePatrol.Game;

/// The lucky wheel's numbers: the weighted draw, the segments' turn on the wheel and the angle
/// of one spin.
public static class WheelMath
{
    /// Degrees per segment on the eight-segment wheel.
    public const int SegmentDegrees = 45;

    /// Eleven full turns: every spin turns this much less the advance to the result.
    public const int SpinDegrees = 3960;

    /// The wheel's turn when it is built.
    public const float StartRotation = 180f;

    /// The segment index a draw of <paramref name="r"/> (0..1) falls on: the first whose running
    /// sum of weights reaches it. The sum of the weights in single precision stops just short of 1,
    /// so a draw above it (r = 1) lands on the last segment instead of on none.
    public static int Pick(float r, ReadOnlySpan<float> weights)
    {
        float sum = 0f;
        for (int i = 0; i < weights.Length; i++)
        {
            sum += weights[i];
            if (r <= sum) return i;
        }
        return weights.Length - 1;
    }

    /// Turn of segment <paramref name="i"/> of <paramref name="n"/> about the screen axis, with
    /// integer divisions as authored (−45 · i + 22 for eight).
    public static float SegmentRotation(int i, int n) => -360 / n * i + 360 / n / 2;

    /// Segments from <paramref name="current"/> to <paramref name="result"/> in wheel order.
    public static int Steps(int current, int result, int n) => result > current ? result - current : result + n - current;

    /// Degrees of the next turn: 3960 less 45 per step; landing on the same segment subtracts the
    /// screen's own turn in whole degrees instead.
    public static int TargetAngle(int current, int result, int n, float screenRotation)
    {
        int a = result == current ? (int)screenRotation : SegmentDegrees * Steps(current, result, n);
        return SpinDegrees - a;
    }
}
