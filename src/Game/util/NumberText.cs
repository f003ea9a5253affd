using System.Globalization;

namespace PosePatrol.Game;

/// The text of a small whole number, made once and reused: labels redrawn every frame (a
/// loading percentage, a counter running up) make no strings.
public static class NumberText
{
    private static readonly string?[] Texts = new string?[1000];

    /// <paramref name="value"/> in invariant digits; the same string each time for 0..999.
    public static string Of(int value)
    {
        if ((uint)value >= (uint)Texts.Length) return value.ToString(CultureInfo.InvariantCulture);
        return Texts[value] ??= value.ToString(CultureInfo.InvariantCulture);
    }
}
