using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests.Ui;

public sealed class WidgetTests : UiFixture
{
    private (UISlider Widget, Text Label) MakeSlider(string name)
    {
        var obj = new SceneObject(name, false);
        obj.Transform.SetParent(Canvas.Transform, false);
        var slider = obj.AddComponent<Slider>();
        var label = UiKit.Label(UiKit.Rect(Canvas.Transform, name + "Label", new Vector2(0.5f), Vector2.Zero, new Vector2(300, 80)), "", 30, Color.White);
        var widget = obj.AddComponent<UISlider>();
        widget.valueText = label;
        widget.scaleValue = 100f;
        widget.valueName = "%";
        obj.SetActive(true);
        Frame();
        return (widget, label);
    }

    private Text Label()
    {
        var obj = new SceneObject("Label");
        obj.Transform.SetParent(Canvas.Transform, false);
        return obj.AddComponent<Text>();
    }

    // A slider's value is stored under its object's name and restored when it is made again after a restart.
    [Fact]
    public void Slider_RestoresStoredValue()
    {
        var (widget, label) = MakeSlider("MusicVolume");
        widget.Value = 0.25f;
        Frame(2);
        Assert.Equal("25.0%", label.Value);
        using var second = new GameHost(new HostOptions { DataPath = DataPath });
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var obj = new SceneObject("MusicVolume", false);
        obj.Transform.SetParent(canvas.Transform, false);
        obj.AddComponent<Slider>();
        var restored = obj.AddComponent<UISlider>();
        obj.SetActive(true);
        Assert.Equal(0.25f, restored.Value);
    }

    // The label is (value × scale) in the number format with the suffix, upper-cased when asked.
    [Theory]
    [InlineData(0.5f, 100f, "#0.0", "%", true, "50.0%")]
    [InlineData(0.5f, 10f, "#0", " db", true, "5 DB")]
    [InlineData(0.5f, 10f, "#0", " db", false, "5 db")]
    [InlineData(1f, 1f, "", "x", false, "1x")]
    public void Slider_LabelFormat(float value, float scale, string format, string suffix, bool upper, string shown)
    {
        var (widget, label) = MakeSlider("S");
        widget.scaleValue = scale;
        widget.valueFormat = format;
        widget.valueName = suffix;
        widget.toUpper = upper;
        widget.Value = value;
        widget.UpdateStatus();
        Assert.Equal(shown, label.Value);
    }

    // With quality 0 an animated value is set at once; otherwise it arrives after quality × time.
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(2, 0.5f)]
    public void Slider_SetValueAnimation(int quality, float seconds)
    {
        var (widget, _) = MakeSlider("S");
        GameQuality.Level = quality;
        widget.SetValueAnimation(0.8f, 0.25f);
        if (seconds > 0f) { Assert.NotEqual(0.8f, widget.Value); Run(seconds + 0.05f); }
        Assert.Equal(0.8f, widget.Value, 0.0001f);
    }

    // Counting from 0 to 50 with time −1 lasts 0.5 s and shows each whole number once.
    [Fact]
    public void DOText_Counting_HalfSecond_EachNumberOnce()
    {
        var text = Label();
        var changed = new List<int>();
        float doneAt = -1f;
        text.DOText(0, 50, -1f, 0f, "{0}", changed.Add, () => doneAt = (float)Time.UnscaledTimeSinceStart);
        Run(1f);
        Assert.InRange(doneAt, 0.5f, 0.5f + 2 * FrameSeconds);
        Assert.Equal(changed.Distinct().Count(), changed.Count);
        Assert.Equal("50", text.Value);
    }

    // The typing effect shows the typed part of the new text, then the rest of the old text or scrambled characters.
    [Theory]
    [InlineData("abcdef", "XYZ", 0f, ScrambleMode.None, "abcdef")]
    [InlineData("abcdef", "XYZ", 0.67f, ScrambleMode.None, "XYcdef")]
    [InlineData("ab", "XYZW", 0.5f, ScrambleMode.None, "XY")]
    [InlineData("", "XYZ", 1f, ScrambleMode.None, "XYZ")]
    public void Typed_Table(string from, string to, float t, ScrambleMode mode, string shown)
        => Assert.Equal(shown, TextExtend.Typed(from, to, t, mode));

    // A scrambled rest has the new text's length and only characters of the mode.
    [Fact]
    public void Typed_Scramble_Numerals()
    {
        string s = TextExtend.Typed("", "HELLO", 0.4f, ScrambleMode.Numerals);
        Assert.Equal(5, s.Length);
        Assert.StartsWith("HE", s);
        Assert.All(s[2..], c => Assert.True(char.IsDigit(c)));
    }

    // The typing effect ends on the new text and calls back.
    [Fact]
    public void DOText_Typing_EndsOnNewText()
    {
        var text = Label();
        bool done = false;
        text.DOText("old", "brand new", 0.3f, 0.1f, "", () => done = true, ScrambleMode.All);
        Assert.Equal("old", text.Value);
        Run(0.6f);
        Assert.True(done);
        Assert.Equal("brand new", text.Value);
    }

    // Colour hex texts: RRGGBBAA with the given alpha, wrapped as a colour tag.
    [Theory]
    [InlineData(1f, 0f, 0f, 255, "FF0000FF")]
    [InlineData(0f, 0.5f, 1f, 128, "0080FF80")]
    [InlineData(1f, 1f, 1f, 0, "FFFFFF00")]
    public void ConverterColor_Hex(float r, float g, float b, int alpha, string hex)
    {
        Assert.Equal(hex, ColorExtend.ConverterColor(new Color(r, g, b), alpha));
        Assert.Equal("<color=#" + ColorExtend.ConverterColor(new Color(r, g, b), 255) + ">x</color>", ColorExtend.ConvertStringColor("x", new Color(r, g, b)));
    }

    // Alpha from an integer is ÷ 255, from a float as is; a negative alpha means opaque.
    [Theory]
    [InlineData(51, 0.2f)]
    [InlineData(-1, 1f)]
    public void SetAlpha_Int(int alpha, float expected) => Assert.Equal(expected, Color.Red.SetAlpha(alpha).A, 0.0001f);

    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(-0.5f, 1f)]
    public void SetAlpha_Float(float alpha, float expected) => Assert.Equal(expected, Color.Red.SetAlpha(alpha).A, 0.0001f);

    // A sprite's alpha changes while its RGB stays.
    [Fact]
    public void SpriteSetAlpha_KeepsRgb()
    {
        var sr = new SceneObject("S").AddComponent<SpriteRenderer>();
        sr.Color = new Color(0.1f, 0.2f, 0.3f, 1f);
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.5f), sr.SetAlpha(0.5f));
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.5f), sr.GetColor());
    }

    // A text change makes the helper switch its fitter off for one frame end and on again.
    [Fact]
    public void ContentSizeHelper_RerunsFitter()
    {
        var rt = UiKit.Rect(Canvas.Transform, "Box", new Vector2(0.5f), Vector2.Zero, new Vector2(300, 100));
        var text = UiKit.Label(rt, "short", 30, Color.White);
        var fitter = rt.SceneObject.AddComponent<ContentSizeFitter>();
        var helper = rt.SceneObject.AddComponent<ContentSizeHelper>();
        helper.contentSizeFitter = fitter;
        helper.contentText = text;
        Frame();
        var seen = new List<bool>();
        text.Value = "a much longer text";
        for (int i = 0; i < 4; i++) { Frame(); seen.Add(fitter.Enabled); }
        Assert.Contains(false, seen);
        Assert.True(fitter.Enabled);
    }
}
