using System.Globalization;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Colour helpers for sprites, world texts and rich-text tags.
public static class ColorExtend
{
    /// The sprite's tint.
    public static Color GetColor(this SpriteRenderer obj) => obj.Color;

    /// Sets the sprite's tint; returns it.
    public static Color SetColor(this SpriteRenderer obj, Color color)
    {
        obj.Color = color;
        return color;
    }

    /// Sets the sprite's alpha, keeping its RGB; returns the colour written.
    public static Color SetAlpha(this SpriteRenderer obj, float alpha) => obj.SetColor(obj.Color.WithAlpha(alpha));

    /// The world text's colour.
    public static Color GetColor(this TextRenderer obj) => obj.Color;

    /// Sets the world text's colour; returns it.
    public static Color SetColor(this TextRenderer obj, Color color)
    {
        obj.Color = color;
        return color;
    }

    /// Sets the world text's alpha, keeping its RGB; returns the colour written.
    public static Color SetAlpha(this TextRenderer obj, float alpha) => obj.SetColor(obj.Color.WithAlpha(alpha));

    /// Sets the colour to the gradient at <paramref name="from"/>, then follows the gradient to <paramref name="to"/>; returns the first colour.
    public static Color DOColor(this TextRenderer obj, Func<float, Color> gradient, float duration, float from, float to)
    {
        var first = gradient(from);
        obj.Color = first;
        Tween.Float(from, to, duration, t => obj.Color = gradient(t)).SetTarget(obj);
        return first;
    }

    /// Wraps <paramref name="str"/> in a colour tag of <paramref name="color"/>.
    public static string ConvertStringColor(string str, Color color) => "<color=#" + ConverterColor(color, 255) + ">" + str + "</color>";

    /// Hex RRGGBBAA of the colour with alpha <paramref name="alpha"/> ÷ 255; "#BE0A00" on error.
    public static string ConverterColor(Color color, int alpha)
    {
        try
        {
            var (r, g, b, _) = color.ToBytes();
            var a = (byte)Math.Clamp(alpha, 0, 255);
            return string.Create(CultureInfo.InvariantCulture, $"{r:X2}{g:X2}{b:X2}{a:X2}");
        }
        catch (Exception e)
        {
            Log.Error("RGBConverter: " + e.Message + "\n" + e.StackTrace);
            return "#BE0A00";
        }
    }

    /// The colour with alpha <paramref name="alpha"/> ÷ 255, or 1 when negative.
    public static Color SetAlpha(this Color color, int alpha) => color.WithAlpha(alpha < 0 ? 1f : alpha / 255f);

    /// The colour with alpha <paramref name="alpha"/>, or 1 when negative.
    public static Color SetAlpha(this Color color, float alpha) => color.WithAlpha(alpha < 0f ? 1f : alpha);
}
