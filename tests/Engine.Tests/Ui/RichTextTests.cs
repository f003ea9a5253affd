/*
 * Feeds markup to a RichTextParser and compares the resulting spans with an expected string.
 * Describe flattens the spans into that string, so one comparison covers the text, the split
 * points, the order, the sizes and the colours. Each test uses a fresh parser, so no result
 * depends on an earlier parse.
 */
using System.Text;
using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests.Ui;

public class RichTextTests
{
    // Tags become styles on spans of plain text; they nest; malformed or unknown tags stay as text.
    // Each span is written "text|size|colour" (size 0 = the label's own size, "-" = the label's colour).
    [Theory]
    [InlineData("plain", "plain|0|-")]
    [InlineData("<size=40>big</size> small", "big|40|-; small|0|-")]
    [InlineData("<color=#FF0000>red</color>", "red|0|#FF0000FF")]
    [InlineData("<color=#00FF0080>half</color>", "half|0|#00FF0080")]
    [InlineData("<size=30>a<color=#0000FF>b</color>c</size>", "a|30|-;b|30|#0000FFFF;c|30|-")]
    [InlineData("<color=#FFFFFF><size=20>x</size>y</color>", "x|20|#FFFFFFFF;y|0|#FFFFFFFF")]
    [InlineData("Wow... <size=32><color=#FFFFFF>NEW RECORD</color></size> has been set ...!", "Wow... |0|-;NEW RECORD|32|#FFFFFFFF; has been set ...!|0|-")]
    [InlineData("<color=red>r</color>", "r|0|#FF0000FF")]
    [InlineData("<size=20>open", "open|20|-")]
    [InlineData("<foo>x</foo>", "<foo>x</foo>|0|-")]
    [InlineData("<size=abc>x", "<size=abc>x|0|-")]
    [InlineData("<size=-4>x", "<size=-4>x|0|-")]
    [InlineData("x</color>", "x</color>|0|-")]
    [InlineData("<color=#12>x</color>", "<color=#12>x</color>|0|-")]
    [InlineData("a < b", "a < b|0|-")]
    [InlineData("<b>bold</b>", "bold|0|-")]
    public void Parse_SplitsIntoStyledSpans(string text, string expected)
    {
        var parser = new RichTextParser();
        parser.Parse(text, rich: true);
        Assert.Equal(expected, Describe(parser));
    }

    // With rich text off every tag is shown as typed.
    [Fact]
    public void Parse_RichOff_KeepsTags()
    {
        var parser = new RichTextParser();
        parser.Parse("<size=20>a</size>", rich: false);
        Assert.Equal("<size=20>a</size>|0|-", Describe(parser));
    }

    /// <summary>
    /// Writes the spans in the notation of the expected strings, joined by semicolons: "a" at size
    /// 30 followed by a blue "b" gives "a|30|-;b|30|#0000FFFF".
    /// </summary>
    private static string Describe(RichTextParser parser)
    {
        var sb = new StringBuilder();
        foreach (var span in parser.Spans)
        {
            // Empty only before the first span, since each span writes at least its two bars; this
            // keeps the separator between spans.
            if (sb.Length > 0) sb.Append(';');
            // Start and Length index the parser's character buffer, from which recognised tags are
            // already gone, not the source text. HasColor decides between a colour and the dash,
            // so a span without its own colour differs from one explicitly coloured.
            sb.Append(parser.Chars, span.Start, span.Length).Append('|').Append(span.Size).Append('|')
              .Append(span.HasColor ? span.Color.ToHtml() : "-");
        }
        return sb.ToString();
    }
}
