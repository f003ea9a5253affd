/*
 * Breaks marked-up text into lines of styled runs, measured through the backend at the rounded
 * pixel size. Build has the parser strip the tags, then walks the plain characters as words, blank
 * stretches and line feeds. PlaceWord decides where to wrap, AddPieces splits at span borders and
 * moves the pen, and EndLine turns the pen state into a TextLine. The private fields are working
 * state of one Build, and each Build overwrites Lines, Runs and the character buffer of the one
 * before.
 */
namespace PosePatrol.Engine;

/// Lines and runs of a text: word wrapping at blanks (characters when a word is wider than
/// the line), explicit line breaks, mixed sizes. Widths are measured by the backend at the pixel
/// size the text will be drawn with (font size × canvas scale, rounded), in canvas units.
internal sealed class TextLayout
{
    private readonly RichTextParser _parser = new();
    private IRenderBackend _backend = null!;
    private FontHandle _font;
    private float _baseSize;
    private float _scale;
    private float _maxWidth;
    private float _lineSpacing;
    private bool _wrap;
    private float _x;
    /// <summary>
    /// Pen position after the last non-blank piece, which keeps trailing blanks out of the line's
    /// width.
    /// </summary>
    private float _contentWidth;
    private float _lineMax;
    private float _y;
    private bool _wrappedLine;
    private int _spanHint;

    public readonly List<TextLine> Lines = new();
    public readonly List<TextRun> Runs = new();

    /// Plain characters the runs point into.
    public char[] Chars => _parser.Chars;

    /// Widest line.
    public float Width { get; private set; }

    /// Sum of the line heights.
    public float Height { get; private set; }

    public void Build(IRenderBackend backend, FontHandle font, string text, bool rich, float fontSize, float scale,
        float maxWidth, bool wrap, float lineSpacing)
    {
        // MeasurePiece divides by the scale, so zero or a negative value becomes 1.
        _backend = backend; _font = font; _baseSize = fontSize; _scale = scale > 0 ? scale : 1f;
        _maxWidth = maxWidth; _wrap = wrap; _lineSpacing = lineSpacing;
        _parser.Parse(text, rich);
        Lines.Clear(); Runs.Clear();
        _x = 0; _contentWidth = 0; _lineMax = 0; _y = 0; _wrappedLine = false; _spanHint = 0;
        Width = 0; Height = 0;
        if (_parser.Count == 0) return;
        var chars = _parser.Chars;
        int n = _parser.Count, pos = 0;
        while (pos < n)
        {
            char c = chars[pos];
            if (c == '\n') { EndLine(false); pos++; continue; }
            int end = pos;
            if (IsBlank(c))
            {
                while (end < n && IsBlank(chars[end])) end++;
                // Blanks right after a wrap are dropped so the new line starts flush; those at the
                // text's start or after a line feed stay as indentation.
                if (!(_wrappedLine && _x == 0)) AddPieces(pos, end, true);
            }
            else
            {
                while (end < n && !IsBlank(chars[end]) && chars[end] != '\n') end++;
                PlaceWord(pos, end);
            }
            pos = end;
        }
        // The last line has no break of its own, so "a\n" gives two lines, the second empty.
        EndLine(false);
        Height = _y;
    }

    private void PlaceWord(int start, int end)
    {
        float w = Measure(start, end);
        // With a width of 100 and the pen at 70, a word of 40 wraps, as 110 exceeds 100.01. At pen
        // 0 wrapping would only add an empty line.
        if (_wrap && _x > 0 && _x + w > _maxWidth + 0.01f) EndLine(true);
        if (!_wrap || w <= _maxWidth + 0.01f) { AddPieces(start, end, false); return; }
        // Each line takes at least one character, however narrow the rectangle. At width 100, five
        // characters of 30 split into three and two.
        for (int k = start; k < end; k++)
        {
            float cw = Measure(k, k + 1);
            if (_x > 0 && _x + cw > _maxWidth + 0.01f) EndLine(true);
            AddPieces(k, k + 1, false);
        }
    }

    private void AddPieces(int start, int end, bool blank)
    {
        int pos = start;
        while (pos < end)
        {
            var span = SpanAt(pos);
            int pieceEnd = Math.Min(end, span.End);
            float size = span.Size > 0 ? span.Size : _baseSize;
            float w = MeasurePiece(pos, pieceEnd, size);
            AddRun(pos, pieceEnd - pos, w, size, span, blank);
            _x += w;
            if (!blank) _contentWidth = _x;
            if (size > _lineMax) _lineMax = size;
            pos = pieceEnd;
        }
    }

    private void AddRun(int start, int length, float width, float size, in RichSpan span, bool blank)
    {
        // The open line is not in Lines yet, so the count is its index.
        int line = Lines.Count;
        if (Runs.Count > 0)
        {
            var last = Runs[^1];
            // Blanks join the words around them, so a line of one style is one draw call.
            if (last.Line == line && last.Start + last.Length == start && last.Size == size && last.HasColor == span.HasColor
                && last.Color == span.Color)
            {
                last.Length += length;
                last.Width += width;
                last.IsBlank &= blank;
                // TextRun is a struct, so the changed copy must be stored back.
                Runs[^1] = last;
                return;
            }
        }
        Runs.Add(new TextRun
        {
            Start = start, Length = length, Line = line, X = _x, Width = width, Size = size,
            Color = span.Color, HasColor = span.HasColor, IsBlank = blank,
        });
    }

    private void EndLine(bool byWrap)
    {
        // A line without pieces takes the base size, so empty lines keep their height.
        float max = _lineMax > 0 ? _lineMax : _baseSize;
        float height = max * _lineSpacing;
        Lines.Add(new TextLine { Top = _y, Height = height, Width = _contentWidth, MaxSize = max });
        if (_contentWidth > Width) Width = _contentWidth;
        _y += height;
        _x = 0; _contentWidth = 0; _lineMax = 0;
        _wrappedLine = byWrap;
    }

    private float Measure(int start, int end)
    {
        float w = 0;
        int pos = start;
        while (pos < end)
        {
            var span = SpanAt(pos);
            int pieceEnd = Math.Min(end, span.End);
            w += MeasurePiece(pos, pieceEnd, span.Size > 0 ? span.Size : _baseSize);
            pos = pieceEnd;
        }
        return w;
    }

    private float MeasurePiece(int start, int end, float size)
    {
        // Size 15 at scale 1.5 is measured at 23 pixels (22.5 rounded up), then divided back into
        // canvas units.
        float pixel = PixelSize(size, _scale);
        return _backend.MeasureText(_font, _parser.Chars.AsSpan(start, end - start), pixel).X / _scale;
    }

    private RichSpan SpanAt(int pos)
    {
        var spans = _parser.Spans;
        // PlaceWord measures a word before adding it, so positions can step back; the search then
        // restarts at the first span. Needs at least one span, which Build ensures by returning
        // early on empty text.
        if (_spanHint >= spans.Count || spans[_spanHint].Start > pos) _spanHint = 0;
        while (_spanHint < spans.Count - 1 && spans[_spanHint].End <= pos) _spanHint++;
        return spans[_spanHint];
    }

    /// Whole pixels a size is drawn at on a canvas of a given scale (at least 1).
    public static float PixelSize(float size, float scale) => MathF.Max(1f, MathF.Round(size * scale, MidpointRounding.AwayFromZero));

    private static bool IsBlank(char c) => c == ' ' || c == '\t';
}
