using System.Globalization;
using System.Numerics;

namespace PosePatrol.Engine;

/// An RGBA colour with float channels in 0..1.
public struct Color : IEquatable<Color>
{
    /// Red.
    public float r;
    /// Green.
    public float g;
    /// Blue.
    public float b;
    /// Alpha (1 = opaque).
    public float a;

    /// A colour from channels in 0..1.
    public Color(float r, float g, float b, float a = 1f)
    {
        this.r = r; this.g = g; this.b = b; this.a = a;
    }

    /// Opaque white.
    public static Color white => new(1, 1, 1, 1);
    /// Opaque black.
    public static Color black => new(0, 0, 0, 1);
    /// Fully transparent black.
    public static Color clear => new(0, 0, 0, 0);
    /// Opaque red.
    public static Color red => new(1, 0, 0, 1);
    /// Opaque green.
    public static Color green => new(0, 1, 0, 1);
    /// Opaque blue.
    public static Color blue => new(0, 0, 1, 1);
    /// Opaque yellow (Unity's shade).
    public static Color yellow => new(1, 0.92156863f, 0.015686275f, 1);
    /// Opaque mid grey.
    public static Color gray => new(0.5f, 0.5f, 0.5f, 1);

    /// The same colour with another alpha.
    public readonly Color WithAlpha(float alpha) => new(r, g, b, alpha);

    /// Channel-wise interpolation, t clamped to 0..1.
    public static Color Lerp(Color from, Color to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(from.r + (to.r - from.r) * t, from.g + (to.g - from.g) * t, from.b + (to.b - from.b) * t, from.a + (to.a - from.a) * t);
    }

    /// Channel-wise product (tints).
    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    /// Channels as 0-255 bytes (clamped, rounded).
    public readonly (byte R, byte G, byte B, byte A) ToBytes()
        => (ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    /// Channels as a vector (r, g, b, a).
    public readonly Vector4 ToVector4() => new(r, g, b, a);

    /// Parses "#RRGGBB" or "#RRGGBBAA" (the '#' optional); false for anything else.
    public static bool TryParseHtml(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text.Length > 0 && text[0] == '#') text = text[1..];
        if (text.Length != 6 && text.Length != 8) return false;
        if (!uint.TryParse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v)) return false;
        if (text.Length == 6) v = (v << 8) | 0xFF;
        color = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    /// "#RRGGBBAA".
    public readonly string ToHtml()
    {
        var (R, G, B, A) = ToBytes();
        return $"#{R:X2}{G:X2}{B:X2}{A:X2}";
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// Exact channel equality.
    public readonly bool Equals(Color other) => r == other.r && g == other.g && b == other.b && a == other.a;

    /// Exact channel equality.
    public override readonly bool Equals(object? obj) => obj is Color c && Equals(c);

    /// Hash of the channels.
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);

    /// Exact channel equality.
    public static bool operator ==(Color x, Color y) => x.Equals(y);

    /// Exact channel inequality.
    public static bool operator !=(Color x, Color y) => !x.Equals(y);

    /// "RGBA(r, g, b, a)".
    public override readonly string ToString() => FormattableString.Invariant($"RGBA({r:0.###}, {g:0.###}, {b:0.###}, {a:0.###})");
}
