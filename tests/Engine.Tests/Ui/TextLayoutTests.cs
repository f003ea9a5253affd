using System.Numerics;
using System.Text;
using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests.Ui;

public class TextLayoutTests
{
    // With the headless advance a character at size 20 on a scale-1 canvas is 11 units wide.
    private const float Size = 20f;

    // Lines break at blanks to fit the width, at line breaks, and inside a word wider than the line.
    [Theory]
    [InlineData("hello world", 100f, "hello|world")]
    [InlineData("hello world", 200f, "hello world")]
    [InlineData("one two three", 90f, "one two|three")]
    [InlineData("a\nb", 200f, "a|b")]
    [InlineData("a\n\nb", 200f, "a||b")]
    [InlineData("a\r\nb", 200f, "a|b")]
    [InlineData("abcdefghijkl", 55f, "abcde|fghij|kl")]
    [InlineData("<color=#FF0000>hel</color>lo world", 60f, "hello|world")]
    [InlineData("<size=40>ab</size> cd ef", 80f, "ab cd|ef")]
    public void Wrap_BreaksLinesToFitWidth(string text, float width, string expected)
    {
        using var ui = new UiFixture();
        var layout = new TextLayout();
        layout.Build(ui.Backend, default, text, true, Size, 1f, width, true, 1f);
        Assert.Equal(expected, Lines(layout));
    }

    // Widths are measured at the pixel size the text is drawn at, so wrapping matches what is drawn at each canvas scale.
    [Theory]
    [InlineData(1f, "abc def")]
    [InlineData(0.5f, "abc|def")]
    public void Wrap_MeasuresAtDrawnPixelSize(float scale, string expected)
    {
        using var ui = new UiFixture();
        var layout = new TextLayout();
        layout.Build(ui.Backend, default, "abc def", true, 25f, scale, 100f, true, 1f);
        Assert.Equal(expected, Lines(layout));
    }

    // A line's height is its largest size times the line spacing, and lines stack by it.
    [Theory]
    [InlineData("a\nb", 1f, 20f, 40f)]
    [InlineData("a\nb", 1.5f, 30f, 60f)]
    [InlineData("<size=40>a</size>\nb", 1f, 20f, 60f)]
    public void LineHeights_FollowSizeAndSpacing(string text, float spacing, float secondLineHeight, float total)
    {
        using var ui = new UiFixture();
        var layout = new TextLayout();
        layout.Build(ui.Backend, default, text, true, Size, 1f, 500f, true, spacing);
        Assert.Equal(secondLineHeight, layout.Lines[1].Height, 0.01f);
        Assert.Equal(total, layout.Height, 0.01f);
    }

    // The text block sits in its rectangle by the nine alignments ("abcd" is 44 × 20 in a 200 × 100 box centred on the screen).
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 440f, 910f)]
    [InlineData(TextAnchor.UpperCenter, 518f, 910f)]
    [InlineData(TextAnchor.UpperRight, 596f, 910f)]
    [InlineData(TextAnchor.MiddleLeft, 440f, 950f)]
    [InlineData(TextAnchor.MiddleCenter, 518f, 950f)]
    [InlineData(TextAnchor.MiddleRight, 596f, 950f)]
    [InlineData(TextAnchor.LowerLeft, 440f, 990f)]
    [InlineData(TextAnchor.LowerCenter, 518f, 990f)]
    [InlineData(TextAnchor.LowerRight, 596f, 990f)]
    public void Alignment_PlacesBlockInRect(TextAnchor alignment, float x, float y)
    {
        using var ui = new UiFixture();
        var text = NewText(ui, "abcd", new Vector2(200, 100));
        text.Alignment = alignment;
        ui.Draw();
        var drawn = Assert.Single(ui.Backend.Texts);
        Assert.Equal(x, drawn.Position.X, 0.5f);
        Assert.Equal(y, drawn.Position.Y, 0.5f);
    }

    // Text is drawn at whole pixel sizes: font size times canvas scale (and any transform scale), rounded.
    [Theory]
    [InlineData(1080, 1920, 33f, 1f, 33f)]
    [InlineData(540, 960, 33f, 1f, 17f)]
    [InlineData(540, 960, 30f, 1f, 15f)]
    [InlineData(540, 960, 30f, 1.2f, 18f)]
    public void PixelSize_IsRoundedFontSizeTimesScale(int width, int height, float fontSize, float transformScale, float pixels)
    {
        using var ui = new UiFixture(width, height);
        var text = NewText(ui, "x", new Vector2(200, 100));
        text.FontSize = fontSize;
        text.Transform.LocalScale = new Vector3(transformScale, transformScale, 1);
        ui.Draw();
        Assert.Equal(pixels, Assert.Single(ui.Backend.Texts).PixelSize);
    }

    // Runs of different sizes on one line share a baseline: a smaller run starts lower by the ascent share of the difference.
    [Fact]
    public void MixedSizes_ShareBaseline()
    {
        using var ui = new UiFixture();
        NewText(ui, "a<size=40>B</size>", new Vector2(200, 100));
        ui.Draw();
        var small = ui.Backend.Texts[0];
        var big = ui.Backend.Texts[1];
        Assert.Equal(small.Position.Y + small.PixelSize * 0.8f, big.Position.Y + big.PixelSize * 0.8f, 0.6f);
    }

    // A turned label keeps its lines upright (glyphs cannot turn): the runs of a line share one y and the block stays centred on the pivot.
    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(90f)]
    public void TurnedText_StaysUprightAroundPivot(float angle)
    {
        using var ui = new UiFixture();
        var text = NewText(ui, "ab <color=#FF0000>cd</color>", new Vector2(200, 100));
        text.Alignment = TextAnchor.MiddleCenter;
        text.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
        ui.Draw();
        var runs = ui.Backend.Texts;
        Assert.Equal(2, runs.Count);
        Assert.Equal(runs[0].Position.Y, runs[1].Position.Y, 0.01f);
        // "ab cd" is 55 units wide and 20 high, centred on the screen centre.
        Assert.Equal(540f - 27.5f, runs[0].Position.X, 0.6f);
        Assert.Equal(960f - 10f, runs[0].Position.Y, 0.6f);
    }

    // Tag colours replace the label's colour but keep its alpha; the rest uses the label's colour.
    [Fact]
    public void RichColour_KeepsLabelAlpha()
    {
        using var ui = new UiFixture();
        var text = NewText(ui, "a<color=#FF0000>b</color>", new Vector2(200, 100));
        text.Color = new Color(0, 0, 1, 0.5f);
        ui.Draw();
        Assert.Equal(new Color(0, 0, 1, 0.5f), ui.Backend.Texts[0].Color);
        Assert.Equal(new Color(1, 0, 0, 0.5f), ui.Backend.Texts[1].Color);
    }

    // The layout is kept between frames and rebuilt only when the text changes.
    [Fact]
    public void Layout_IsCachedUntilTextChanges()
    {
        using var ui = new UiFixture();
        var text = NewText(ui, "hello world", new Vector2(200, 100));
        ui.Draw();
        ui.Draw();
        Assert.Equal(0, ui.Backend.MeasureCalls);
        text.Value = "changed";
        ui.Draw();
        Assert.True(ui.Backend.MeasureCalls > 0);
    }

    // Preferred width is the unwrapped width; preferred height follows wrapping at the current width.
    [Theory]
    [InlineData("hello world", 500f, 121f, 20f)]
    [InlineData("hello world", 60f, 121f, 40f)]
    public void PreferredSize_FromText(string value, float width, float preferredWidth, float preferredHeight)
    {
        using var ui = new UiFixture();
        var text = NewText(ui, value, new Vector2(width, 100));
        Assert.Equal(preferredWidth, text.PreferredWidth, 0.01f);
        Assert.Equal(preferredHeight, text.PreferredHeight, 0.01f);
    }

    // Truncation drops lines that fall below the rectangle; overflow draws them.
    [Theory]
    [InlineData(VerticalWrapMode.Truncate, 2)]
    [InlineData(VerticalWrapMode.Overflow, 3)]
    public void VerticalOverflow_TruncatesOrDraws(VerticalWrapMode mode, int drawnLines)
    {
        using var ui = new UiFixture();
        var text = NewText(ui, "a\nb\nc", new Vector2(200, 45));
        text.VerticalOverflow = mode;
        ui.Draw();
        Assert.Equal(drawnLines, ui.Backend.Texts.Count);
    }

    private static Text NewText(UiFixture ui, string value, Vector2 size)
    {
        var canvas = ui.NewCanvas();
        var text = UiFixture.NewRect(canvas, "label", size).SceneObject.AddComponent<Text>();
        text.FontSize = Size;
        text.Value = value;
        return text;
    }

    private static string Lines(TextLayout layout)
    {
        var lines = new StringBuilder[layout.Lines.Count];
        for (int i = 0; i < lines.Length; i++) lines[i] = new StringBuilder();
        foreach (var run in layout.Runs) lines[run.Line].Append(layout.Chars, run.Start, run.Length);
        return string.Join("|", lines.Select(l => l.ToString().TrimEnd()));
    }
}
