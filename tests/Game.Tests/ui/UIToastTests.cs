using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests.Ui;

public sealed class UIToastTests : UiFixture
{
    private readonly UIToast _toast;
    private readonly List<string> _sounds = new();

    public UIToastTests()
    {
        _toast = UIToastView.Build(Canvas.Transform);
        _toast.iconError = Sprite.Create(default, 8, 8, new Rect(0, 0, 8, 8), new Vector2(0.5f));
        _toast.iconNotification = Sprite.Create(default, 8, 8, new Rect(0, 0, 8, 8), new Vector2(0.5f));
        UISound.Play = _sounds.Add;
        Frame();
    }

    private static float Now => (float)Time.UnscaledTimeSinceStart;

    // Seconds from <paramref name="since"/> until the toast is hidden again.
    private float HiddenAfter(float since)
    {
        for (int i = 0; i < 1200 && UIToast.Status != UIAnimStatus.IsHide; i++) Frame();
        return Now - since;
    }

    // A toast slides in after its delay, stays its time, slides out and hides its bar.
    [Theory]
    [InlineData(ToastType.Notification, 3f)]
    [InlineData(ToastType.Error, 5f)]
    [InlineData(ToastType.Unlock, 5f)]
    public void Toast_StaysItsTime(ToastType type, float seconds)
    {
        float t0 = Now;
        switch (type)
        {
            case ToastType.Notification: UIToast.ShowNotice("hello"); break;
            case ToastType.Error: UIToast.ShowError("hello"); break;
            default: UIToast.ShowUnlock("hello", null); break;
        }
        Assert.Equal(UIAnimStatus.IsAnimationShow, UIToast.Status);
        Run(0.25f);
        Assert.Equal(UIAnimStatus.IsShow, UIToast.Status);
        Assert.Equal("hello", _toast.message!.Value);
        Assert.InRange(HiddenAfter(t0), seconds, seconds + 0.5f);
        Assert.False(_toast.contentTransform!.SceneObject.ActiveSelf);
    }

    // The same notice twice does not re-animate, and the toast stays 3 s from the second call.
    [Fact]
    public void SameText_DoesNotReanimate_AndRestartsTime()
    {
        UIToast.ShowNotice("Same");
        Run(1.5f);
        var bar = _toast.contentTransform!;
        float t0 = Now;
        UIToast.ShowNotice("  Same ");
        Frame();
        Assert.False(Tweens.IsTweening(_toast.contents!));
        Assert.False(Tweens.IsTweening(bar));
        Assert.Equal(1f, _toast.contents!.Alpha);
        Assert.InRange(HiddenAfter(t0), 3f, 3.5f);
    }

    // A notice followed by an error cross-fades to the error text with the error icon and sound, and stays 5 s.
    [Fact]
    public void NewText_CrossFades_WithErrorIconAndSound()
    {
        UIToast.ShowNotice("First");
        Run(1f);
        _sounds.Clear();
        var barPos = _toast.contentTransform!.AnchoredPosition;
        float t0 = Now;
        UIToast.ShowError("Second");
        Assert.Equal(new[] { "sfx_toast_error" }, _sounds);
        Assert.Same(_toast.iconError, _toast.iconImage!.Sprite);
        Run(0.1f);
        Assert.Equal("First", _toast.message!.Value);
        Assert.InRange(_toast.contents!.Alpha, 0f, 0.9f);
        Run(0.3f);
        Assert.Equal("Second", _toast.message.Value);
        Assert.Equal(1f, _toast.contents.Alpha, 0.001f);
        Assert.True(_toast.message.Enabled);
        Assert.Equal(barPos, _toast.contentTransform.AnchoredPosition);
        Assert.InRange(HiddenAfter(t0), 5f, 5.5f);
    }

    // A loading toast shows the overlay; Close leaves it up, the close button ends it.
    [Fact]
    public void LoadingToast_CloseKeepsIt_CloseButtonEndsIt()
    {
        UIToast.ShowLoading("Wait", 10f, null);
        Run(0.5f);
        Assert.True(_toast.deActive!.ActiveSelf);
        _toast.Close();
        Run(0.5f);
        Assert.Equal(UIAnimStatus.IsShow, UIToast.Status);
        _toast.closeButton!.Press();
        Run(0.5f);
        Assert.Equal(UIAnimStatus.IsHide, UIToast.Status);
        Assert.False(_toast.deActive.ActiveSelf);
    }

    // Close ends a notice like the close button does.
    [Fact]
    public void Close_EndsNotice()
    {
        UIToast.ShowNotice("x");
        Run(0.5f);
        _toast.Close();
        Run(0.5f);
        Assert.Equal(UIAnimStatus.IsHide, UIToast.Status);
    }

    // A message arriving while the bar slides out brings the bar back instead of being lost.
    [Fact]
    public void MessageDuringSlideOut_IsShown()
    {
        UIToast.ShowNotice("Old");
        Run(0.5f);
        UIToast.Hide(true);
        Frame(3);
        UIToast.ShowNotice("New");
        Run(1f);
        Assert.Equal(UIAnimStatus.IsShow, UIToast.Status);
        Assert.Equal("New", _toast.message!.Value);
        Assert.True(_toast.contentTransform!.SceneObject.ActiveSelf);
    }

    // The toast's timing runs on real time, so it goes away while the game is paused.
    [Fact]
    public void Toast_HidesWhilePaused()
    {
        Time.TimeScale = 0f;
        float t0 = Now;
        UIToast.ShowNotice("paused");
        Assert.InRange(HiddenAfter(t0), 3f, 3.5f);
    }
}
