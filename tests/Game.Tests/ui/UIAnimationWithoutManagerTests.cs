using PosePatrol.Engine;

namespace PosePatrol.Game.Tests.Ui;

public sealed class UIAnimationWithoutManagerTests : UiFixture
{
    public UIAnimationWithoutManagerTests() : base(withManager: false) { }

    // Without a screen manager an element still shows and hides (its routine runs on a stand-in).
    [Fact]
    public void ShowAndHide_WithoutManager()
    {
        var a = Element("A", NavigationType.Screen, UIAnimation.Type.SlideIn, UIAnimation.Type.SlideOut);
        Frame();
        a.Show();
        Run(1f);
        Assert.Equal(UIAnimStatus.IsShow, a.Status);
        a.Hide();
        Run(1f);
        Assert.Equal(UIAnimStatus.IsHide, a.Status);
    }

    // An element destroyed while another request waits on it ends that wait instead of spinning for ever.
    [Fact]
    public void DestroyedWhileWaiting_EndsRoutine()
    {
        var a = Element("A", NavigationType.Menu);
        Frame();
        bool hidden = false;
        a.Show();
        a.Hide(() => hidden = true);
        SceneObject.Destroy(a.SceneObject);
        Run(1f);
        Assert.False(hidden);
        Assert.Equal(0, Host.Routines.Count);
    }
}
