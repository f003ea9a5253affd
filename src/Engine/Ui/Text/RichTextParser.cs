using System.Globalization;

namespace PosePatrol.Engine;

/// Splits marked-up text into plain characters and styled spans. Known tags: &lt;size=N&gt;,
/// &lt;color=#RRGGBB&gt; / #RRGGBBAA / a few names, their closers, and &lt;b&gt; / &lt;i&gt; (kept as plain
/// style). Tags nest; anything else, a closer without an opener included, stays as text.
internal sealed class RichTextParser
{
    private readonly List<float> _sizes = new();
    private readonly List<Color> _colors = new();

    /// Plain characters of the last parse.
    public char[] Chars = new char[64];

    /// Number of plain characters.
    public int Count;

    /// Styled spans of the last parse, in order, covering every plain character.
    public readonly List<RichSpan> Spans = new();

    public void Parse(string text, bool rich)
    {
        Count = 0;
        Spans.Clear();
        _sizes.Clear();
        _colors.Clear();
        int spanStart = 0;
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (rich && c == '<')
            {
                int close = text.IndexOf('>', i + 1);
                if (close > i && TryApply(text.AsSpan(i + 1, close - i - 1), ref spanStart))
                {
                    i = close + 1;
                    continue;
                }
            }
            // Carriage returns of Windows line ends carry no glyph; the line feed breaks the line.
            if (c != '\r') Append(c);
            i++;
        }
        Flush(spanStart);
    }

    private bool TryApply(ReadOnlySpan<char> tag, ref int spanStart)
    {
        tag = tag.Trim();
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase) || tag.Equals("/b", StringComparison.OrdinalIgnoreCase)
            || tag.Equals("i", StringComparison.OrdinalIgnoreCase) || tag.Equals("/i", StringComparison.OrdinalIgnoreCase))
            return true;
        if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase)) return Pop(_sizes, ref spanStart);
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase)) return Pop(_colors, ref spanStart);
        if (StartsWith(tag, "size="))
        {
            var value = Unquote(tag[5..]);
            if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float size) || size <= 0) return false;
            spanStart = Flush(spanStart);
            _sizes.Add(size);
            return true;
        }
        if (StartsWith(tag, "color="))
        {
            if (!TryColor(Unquote(tag[6..]), out var color)) return false;
            spanStart = Flush(spanStart);
            _colors.Add(color);
            return true;
        }
        return false;
    }

    private bool Pop<T>(List<T> stack, ref int spanStart)
    {
        if (stack.Count == 0) return false;
        spanStart = Flush(spanStart);
        stack.RemoveAt(stack.Count - 1);
        return true;
    }

    // Closes the span of the current style; returns where the next one starts.
    private int Flush(int spanStart)
    {
        if (Count > spanStart)
        {
            Spans.Add(new RichSpan
            {
                Start = spanStart, Length = Count - spanStart,
                Size = _sizes.Count > 0 ? _sizes[^1] : 0f,
                Color = _colors.Count > 0 ? _colors[^1] : default,
                HasColor = _colors.Count > 0,
            });
        }
        return Count;
    }

    private void Append(char c)
    {
        if (Count == Chars.Length) Array.Resize(ref Chars, Chars.Length * 2);
        Chars[Count++] = c;
    }

    private static bool StartsWith(ReadOnlySpan<char> s, string prefix) => s.StartsWith(prefix, StringComparison.OrdinalIgnoreCase);

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> s)
    {
        s = s.Trim();
        return s.Length >= 2 && (s[0] == '"' || s[0] == '\'') && s[^1] == s[0] ? s[1..^1] : s;
    }

    private static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        if (value.Length > 0 && value[0] == '#') return Color.TryParseHtml(value, out color);
        color = value.ToString().ToLowerInvariant() switch
        {
            "white" => Color.White,
            "black" => Color.Black,
            "red" => Color.Red,
            "green" => Color.Green,
            "blue" => Color.Blue,
            "yellow" => Color.Yellow,
            "grey" or "gray" => Color.Gray,
            _ => default,
        };
        return color != default;
    }
}
