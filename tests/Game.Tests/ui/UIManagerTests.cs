using System.ComponentModel;
using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests.Ui;

public sealed class UIManagerTests : UiFixture
{
    private readonly RecordingUrlOpener _opener = new();

    public UIManagerTests() => UIManager.UrlOpener = _opener;

    // The UI scale follows the height-to-width ratio of the UI area (first matching row; not-a-number gives 1).
    [Theory]
    [InlineData(1080f, 1920f, 1.0f)]
    [InlineData(1080f, 2340f, 1.0f)]
    [InlineData(1536f, 2048f, 1.12f)]
    [InlineData(1125f, 2250f, 0.96f)]
    [InlineData(1000f, 1000f, 1.22f)]
    [InlineData(1000f, 1500f, 1.02f)]
    [InlineData(1000f, 2050f, 0.95f)]
    [InlineData(0f, 0f, 1.0f)]
    public void ScaleRatio_Table(float width, float height, float scale)
        => Assert.Equal(scale, UIManager.ScaleFor(height / width), 0.0001f);

    // Measuring the UI area sets the ratio and rescales the listed transforms.
    [Fact]
    public void UpdateUIScreenRect_RescalesListedTransforms()
    {
        var area = UiKit.Rect(Canvas.Transform, "Area", new Vector2(0.5f), Vector2.Zero, new Vector2(1536f, 2048f));
        var scaled = new SceneObject("Scaled");
        Manager!.uiRect = area;
        Manager.scaleRatioTransform.Add(scaled.Transform);
        UIManager.UpdateUIScreenRect();
        Assert.Equal(2048f / 1536f, UIManager.screenRatio, 0.0001f);
        Assert.Equal(new Vector3(1.12f), scaled.Transform.LocalScale);
    }

    // An unchanged UI area raises the size event only in the first frame; a change raises it once, after the orientation check.
    [Fact]
    public void SizeChanged_OnlyOnChange()
    {
        var area = UiKit.Rect(Canvas.Transform, "Area", new Vector2(0.5f), Vector2.Zero, new Vector2(1080f, 1920f));
        Manager!.uiRect = area;
        var events = new List<string>();
        UIManager.OnSizeChanged += Sized;
        try
        {
            Frame(2);
            events.Clear();
            Frame(5);
            Assert.Empty(events);
            area.SizeDelta = new Vector2(1080f, 2340f);
            UIManager.currentOrientation = UIManager.Orientation.Unknown;
            Frame(3);
            Assert.Equal(new[] { "size:Portrait" }, events);
        }
        finally { UIManager.OnSizeChanged -= Sized; }

        void Sized() => events.Add("size:" + UIManager.currentOrientation);
    }

    // Device reports map to orientation classes; lying flat or nothing counts as landscape.
    [Theory]
    [InlineData(DeviceOrientation.LandscapeLeft, UIManager.Orientation.Landscape)]
    [InlineData(DeviceOrientation.LandscapeRight, UIManager.Orientation.Landscape)]
    [InlineData(DeviceOrientation.Portrait, UIManager.Orientation.Portrait)]
    [InlineData(DeviceOrientation.PortraitUpsideDown, UIManager.Orientation.Portrait)]
    [InlineData(DeviceOrientation.FaceUp, UIManager.Orientation.Landscape)]
    [InlineData(DeviceOrientation.FaceDown, UIManager.Orientation.Landscape)]
    [InlineData(DeviceOrientation.Unknown, UIManager.Orientation.Landscape)]
    public void CheckDeviceOrientation_Maps(DeviceOrientation reported, UIManager.Orientation expected)
    {
        UIManager.currentOrientation = UIManager.Orientation.Unknown;
        var seen = new List<UIManager.Orientation>();
        UIManager.OnOrientationChanged += seen.Add;
        try
        {
            UIManager.CheckDeviceOrientation(reported);
            UIManager.CheckDeviceOrientation(reported);
        }
        finally { UIManager.OnOrientationChanged -= seen.Add; }
        Assert.Equal(new[] { expected }, seen);
        Assert.True(Logs("OnOrientationChanged: Unknown " + expected));
    }

    // Resetting all screens calls back at once, before any hide animation has finished, and then hides them all.
    [Fact]
    public void ResetAll_CallsBackAtOnce()
    {
        var screen = Element("S", NavigationType.Screen);
        var popup = Element("P", NavigationType.Popup);
        Frame();
        screen.Show();
        popup.Show();
        Run(1f);
        var statuses = new List<UIAnimStatus>();
        UIManager.ResetAllUIAnimaion(() => statuses.AddRange(new[] { screen.Status, popup.Status }));
        Assert.DoesNotContain(UIAnimStatus.IsHide, statuses);
        Run(1f);
        Assert.Equal((UIAnimStatus.IsHide, UIAnimStatus.IsHide), (screen.Status, popup.Status));
        Assert.Equal(new[] { screen }, UIManager.listScreen);
        Assert.Equal(new[] { popup }, UIManager.listPopup);
        Assert.Same(screen, UIManager.CurScreen);
    }

    // Only http, https and mailto addresses reach the system opener; everything else is refused with a log line.
    [Theory]
    [InlineData("http://example.com/page", true)]
    [InlineData("https://example.com/a?b=c", true)]
    [InlineData("mailto:someone@example.com?subject=Hi", true)]
    [InlineData("HTTPS://Example.com/", true)]
    [InlineData("file:///usr/bin/touch", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/usr/bin/touch", false)]
    [InlineData("touch", false)]
    [InlineData("calc.exe", false)]
    [InlineData("C:\\Windows\\System32\\calc.exe", false)]
    [InlineData("http:///nohost", false)]
    [InlineData("", false)]
    [InlineData("   ", false)]
    public void OpenUrl_AllowList(string url, bool opened)
    {
        UIManager.OpenUrl(url);
        Assert.Equal(opened ? 1 : 0, _opener.Opened.Count);
        if (!opened) Assert.Contains(Logged, l => l.Level == LogLevel.Warning && l.Text.StartsWith("Unable to open URL: ", StringComparison.Ordinal));
    }

    // A missing opener is logged with the spelled-out line, never thrown.
    [Fact]
    public void OpenUrl_OpenerFailure_IsLogged()
    {
        UIManager.UrlOpener = new RecordingUrlOpener { Failure = new Win32Exception(2, "No such file or directory") };
        UIManager.OpenUrl("https://example.com/");
        Assert.Contains(Logged, l => l.Level == LogLevel.Error && l.Text == "Unable to open URL: No such file or directory");
    }

    // The system opener gets the address as one argument and no shell.
    [Theory]
    [InlineData("https://example.com/a b?c=\"d\"; rm -rf ~")]
    [InlineData("mailto:x@example.com?subject=a%20b&body=c")]
    public void SystemOpener_PassesOneArgument(string url)
    {
        string address = UrlPolicy.Normalize(url)!;
        var info = SystemUrlOpener.StartInfo(address);
        Assert.False(info.UseShellExecute);
        Assert.Equal(address, info.ArgumentList[^1]);
        Assert.Equal("", info.Arguments);
        Assert.DoesNotContain(' ', address);
    }

    // Feedback opens one mail address: subject and body encoded with %20 for spaces, cc only when configured.
    [Theory]
    [InlineData("", "mailto:dev@example.com?subject=Feedback%20from%20Pose%20Patrol&body=")]
    [InlineData("boss@example.com", "mailto:dev@example.com?cc=boss@example.com&subject=Feedback%20from%20Pose%20Patrol&body=")]
    public void Feedback_Encoding(string cc, string prefix)
    {
        Manager!.email = "dev@example.com";
        Manager.emailCC = cc;
        DeviceInfo.DeviceModel = "Model X";
        UIManager.Feedback("Level 3 + coins");
        string sent = Assert.Single(_opener.Opened);
        Assert.StartsWith(prefix, sent);
        string body = sent[prefix.Length..];
        Assert.DoesNotContain('+', body);
        Assert.DoesNotContain(' ', body);
        Assert.StartsWith("Please%20enter%20your%20message%20here%0A%0A%0A%0A%0ALevel%203%20%2B%20coins!!!%20Please%20DO%20NOT%20modify%20this%3A%20%0Aver%20", body);
        Assert.Contains("%0ADevice%20Model%3A%20Model%20X%0ASystem%20Memory%3A%20", body);
        Assert.Equal(cc.Length > 0, sent.Contains("cc=", StringComparison.Ordinal));
    }

    // Escaping is form encoding with spaces as %20.
    [Theory]
    [InlineData("a b", "a%20b")]
    [InlineData("a+b", "a%2Bb")]
    [InlineData("x&y=z\n", "x%26y%3Dz%0A")]
    public void EscapeUrl(string text, string encoded) => Assert.Equal(encoded, UIManager.escapeURL(text));

    // The version labels show "ver <version> build <build number>" once the manager starts.
    [Fact]
    public void VersionText_OnLabels()
    {
        var label = UiKit.Label(UiKit.Rect(Canvas.Transform, "V", new Vector2(0.5f), Vector2.Zero, new Vector2(300, 60)), "", 30, Color.White);
        Manager!.versionBuildTexts.Add(label);
        Frame();
        Assert.Equal("ver " + Application.Version + " build 100000", label.Value);
    }

    // Sharing has no back end: it only writes its line to the in-app log.
    [Fact]
    public void Share_OnlyLogs()
    {
        UIManager.Share("t", "s", "m", "", "image/png", "");
        Assert.True(Logs("No sharing set up for this platform."));
    }

    // A capture that is not saved never reports completion.
    [Fact]
    public void TakeScreenShot_WithoutSave_NeverReports()
    {
        Frame();
        bool reported = false;
        UIManager.TakeScreenShot(0f, false, _ => reported = true, false);
        Run(1f);
        Assert.False(reported);
    }
}
