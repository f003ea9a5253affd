using System.Globalization;
using System.Numerics;

namespace PosePatrol.Engine;

/// An RGBA colour with float channels in 0..1.
public struct Color : IEquatable<Color>
{
    /// Red.
    public float R;
    /// Green.
    public float G;
    /// Blue.
    public float B;
    /// Alpha (1 = opaque).
    public float A;

    /// A colour from channels in 0..1.
    public Color(float r, float g, float b, float a = 1f)
    {
        R = r; G = g; B = b; A = a;
    }

    /// Opaque white.
    public static Color White => new(1, 1, 1, 1);
    /// Opaque black.
    public static Color Black => new(0, 0, 0, 1);
    /// Fully transparent black.
    public static Color Clear => new(0, 0, 0, 0);
    /// Opaque red.
    public static Color Red => new(1, 0, 0, 1);
    /// Opaque green.
    public static Color Green => new(0, 1, 0, 1);
    /// Opaque blue.
    public static Color Blue => new(0, 0, 1, 1);
    /// Opaque yellow (Unity's shade).
    public static Color Yellow => new(1, 0.92156863f, 0.015686275f, 1);
    /// Opaque mid grey.
    public static Color Gray => new(0.5f, 0.5f, 0.5f, 1);

    /// The same colour with another alpha.
    public readonly Color WithAlpha(float alpha) => new(R, G, B, alpha);

    /// Channel-wise interpolation, t clamped to 0..1.
    public static Color Lerp(Color from, Color to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(from.R + (to.R - from.R) * t, from.G + (to.G - from.G) * t, from.B + (to.B - from.B) * t, from.A + (to.A - from.A) * t);
    }

    /// Channel-wise product (tints).
    public static Color operator *(Color x, Color y) => new(x.R * y.R, x.G * y.G, x.B * y.B, x.A * y.A);

    /// Channels as 0-255 bytes (clamped, rounded).
    public readonly (byte R, byte G, byte B, byte A) ToBytes()
        => (ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// Channels as a vector (r, g, b, a).
    public readonly Vector4 ToVector4() => new(R, G, B, A);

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
    public readonly bool Equals(Color other) => R == other.R && G == other.G && B == other.B && A == other.A;

    /// Exact channel equality.
    public override readonly bool Equals(object? obj) => obj is Color c && Equals(c);

    /// Hash of the channels.
    public override readonly int GetHashCode() => HashCode.Combine(R, G, B, A);

    /// Exact channel equality.
    public static bool operator ==(Color x, Color y) => x.Equals(y);

    /// Exact channel inequality.
    public static bool operator !=(Color x, Color y) => !x.Equals(y);

    /// "RGBA(r, g, b, a)".
    public override readonly string ToString() => FormattableString.Invariant($"RGBA({R:0.###}, {G:0.###}, {B:0.###}, {A:0.###})");
}
