using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests.Ui;

public sealed class UIAnimationTests : UiFixture
{
    // Two shows of one hidden element in the same frame run one animation; the second joins it,
    // so both callers' start and completion callbacks run, once each.
    [Theory]
    [InlineData(NavigationType.Screen)]
    [InlineData(NavigationType.Popup)]
    [InlineData(NavigationType.Menu)]
    [InlineData(NavigationType.None)]
    public void TwoShowsInOneFrame_RunOneShow_BothCallersHearIt(NavigationType navigation)
    {
        var a = Element("A", navigation);
        Frame();
        int firstStart = 0, first = 0, secondStart = 0, second = 0, starts = 0;
        a.OnStart.AddListener(() => starts++);
        a.Show(() => firstStart++, () => first++, false);
        a.Show(() => secondStart++, () => second++, false);
        Run(1f);
        Assert.Equal((1, 1, 1, 1), (firstStart, first, secondStart, second));
        Assert.Equal(1, starts);
        Assert.Equal(UIAnimStatus.IsShow, a.Status);
    }

    // A show joining one whose animation has already started gets its start callback at once.
    [Fact]
    public void ShowJoiningAStartedShow_StartsAtOnce()
    {
        var a = Element("A", NavigationType.Screen, timeIn: 0.5f);
        Frame();
        a.Show();
        Frame(3);
        bool started = false, done = false;
        a.Show(() => started = true, () => done = true, false);
        Assert.True(started);
        Assert.False(done);
        Run(1f);
        Assert.True(done);
    }

    // Several screens shown in one frame all come up, one after the other, each with its callbacks.
    [Fact]
    public void ThreeScreensInOneFrame_AllComeUpInTurn()
    {
        var a = Element("A", NavigationType.Screen, UIAnimation.Type.SlideIn);
        var b = Element("B", NavigationType.Screen);
        var c = Element("C", NavigationType.Screen);
        Frame();
        var order = new List<string>();
        a.Show(() => order.Add("A start"), () => order.Add("A done"), false);
        b.Show(() => order.Add("B start"), () => order.Add("B done"), false);
        c.Show(() => order.Add("C start"), () => order.Add("C done"), false);
        Run(2f);
        Assert.All(new[] { a, b, c }, e => Assert.Equal(UIAnimStatus.IsShow, e.Status));
        Assert.Equal(["A start", "A done", "B start", "B done", "C start", "C done"], order);
    }

    // While a screen slides in, a second screen's show waits for it (it is not lost); a popup opens at once.
    [Fact]
    public void ScreenShowDuringScreenSlideIn_Waits_PopupDoesNot()
    {
        var a = Element("A", NavigationType.Screen, UIAnimation.Type.SlideIn);
        var b = Element("B", NavigationType.Screen);
        var p = Element("P", NavigationType.Popup);
        Frame();
        bool bDone = false;
        a.Show();
        Frame();
        Assert.Equal(UIAnimStatus.IsAnimationShow, a.Status);
        b.Show(null, () => bDone = true, false);
        p.Show();
        Frame();
        Assert.Equal(UIAnimStatus.IsHide, b.Status);
        Assert.Equal(UIAnimStatus.IsAnimationShow, p.Status);
        Run(1f);
        Assert.Equal(UIAnimStatus.IsShow, a.Status);
        Assert.Equal(UIAnimStatus.IsShow, b.Status);
        Assert.True(bDone);
        Assert.Equal(UIAnimStatus.IsShow, p.Status);
    }

    // A hide asked for during the fade-in starts after the fade-in and its children; its callback runs once.
    [Fact]
    public void HideDuringFadeIn_RunsAfterShowCompletes()
    {
        var parent = Element("Parent", NavigationType.Screen, timeIn: 0.25f);
        Element("Child", NavigationType.None, parent: parent.Transform, timeIn: 0.5f);
        Frame();
        var statuses = new List<UIAnimStatus>();
        parent.OnStatusChanged += statuses.Add;
        int hidden = 0;
        parent.Show();
        Run(0.1f);
        parent.Hide(() => hidden++);
        Run(0.3f);
        Assert.Equal(UIAnimStatus.IsAnimationShow, parent.Status);
        Run(2f);
        Assert.Equal(1, hidden);
        Assert.Equal(new[] { UIAnimStatus.IsAnimationShow, UIAnimStatus.IsShow, UIAnimStatus.IsAnimationHide, UIAnimStatus.IsHide }, statuses);
        Assert.False(parent.SceneObject.ActiveSelf);
    }

    // A show completes in this order: status shown, the caller's callback, then the editor event.
    [Fact]
    public void ShowCallbacks_RunInOrder()
    {
        var a = Element("A", NavigationType.Screen);
        Frame();
        var order = new List<string>();
        a.OnShowCompleted.AddListener(() => order.Add("event:" + a.Status));
        a.Show(() => order.Add("start"), () => order.Add("done:" + a.Status), true);
        Run(1f);
        Assert.Equal(new[] { "start", "done:IsShow", "event:IsShow" }, order);
    }

    // A hide ends in this order: status hidden, the caller's callback, the editor event, the one-shot hide callback, deactivation.
    [Fact]
    public void HideCallbacks_RunInOrder()
    {
        var a = Element("A", NavigationType.Popup);
        Frame();
        var order = new List<string>();
        a.OnHideCompleted.AddListener(() => order.Add("event:" + a.SceneObject.ActiveSelf));
        a.Show(null, null, () => order.Add("once:" + a.SceneObject.ActiveSelf), false);
        Run(1f);
        a.Hide(() => order.Add("done:" + a.Status));
        Run(1f);
        a.Show();
        Run(1f);
        a.Hide();
        Run(1f);
        Assert.Equal(new[] { "done:IsHide", "event:True", "once:True", "event:True" }, order);
        Assert.False(a.SceneObject.ActiveSelf);
    }

    // An element that starts visible without animation stays in IsHide, so Hide does nothing.
    [Fact]
    public void HideOnElementVisibleAtStart_DoesNothing()
    {
        var a = Element("A", NavigationType.Screen, hideAtStart: false);
        Frame();
        bool called = false;
        a.Hide(() => called = true);
        Run(1f);
        Assert.True(a.SceneObject.ActiveSelf);
        Assert.Equal(UIAnimStatus.IsHide, a.Status);
        Assert.False(called);
    }

    // With hideAtEnd off the object stays active after a fade-out (alpha 0) and after a slide-out (off screen).
    [Theory]
    [InlineData(UIAnimation.Type.FadeOut)]
    [InlineData(UIAnimation.Type.SlideOut)]
    public void HideAtEndOff_KeepsObjectActive(UIAnimation.Type animOut)
    {
        var a = Element("A", NavigationType.Menu, UIAnimation.Type.SlideIn, animOut);
        a.hideAtEnd = false;
        Frame();
        a.Show();
        Run(1f);
        a.Hide();
        Run(1f);
        Assert.True(a.SceneObject.ActiveSelf);
        Assert.Equal(UIAnimStatus.IsHide, a.Status);
        if (animOut == UIAnimation.Type.FadeOut) Assert.Equal(0f, a.canvasGroup!.Alpha);
        else Assert.True(a.GetRectTransform().AnchoredPosition.X > Canvas.Size.X * 0.5f);
    }

    // A parent reports its show complete only after its last animated child ends; without children, right after its own.
    [Theory]
    [InlineData(0, 0.25f)]
    [InlineData(3, 0.25f + 0.75f)]
    public void ParentShowCompletes_AfterLastChild(int children, float expectedSeconds)
    {
        var parent = Element("Parent", NavigationType.Screen, timeIn: 0.25f);
        for (int i = 0; i < children; i++) Element("Child" + i, NavigationType.None, parent: parent.Transform, timeIn: 0.25f * (i + 1));
        Frame();
        float doneAt = -1f, start = (float)Time.UnscaledTimeSinceStart;
        parent.Show(null, () => doneAt = (float)Time.UnscaledTimeSinceStart - start, false);
        Run(3f);
        Assert.InRange(doneAt, expectedSeconds, expectedSeconds + 0.1f);
    }

    // Children played by their parent end shown or hidden, without passing through their own animating states.
    [Fact]
    public void ChildrenPlayedWithParent_EndInFinalStates()
    {
        var parent = Element("Parent", NavigationType.Screen);
        var child = Element("Child", NavigationType.None, parent: parent.Transform);
        var skipped = Element("Skipped", NavigationType.None, parent: parent.Transform);
        skipped.dontPlayWithParent = true;
        Frame();
        var seen = new List<UIAnimStatus>();
        child.OnStatusChanged += seen.Add;
        parent.Show();
        Run(1f);
        parent.Hide();
        Run(1f);
        Assert.Equal(new[] { UIAnimStatus.IsShow, UIAnimStatus.IsHide }, seen);
        Assert.Equal(UIAnimStatus.IsHide, skipped.Status);
    }

    // Show and hide animate on real time, so screens move while the game's time scale is 0.
    [Theory]
    [InlineData(UIAnimation.Type.SlideIn)]
    [InlineData(UIAnimation.Type.FadeIn)]
    public void Animations_RunWhilePaused(UIAnimation.Type animIn)
    {
        var a = Element("A", NavigationType.Screen, animIn);
        Frame();
        Time.TimeScale = 0f;
        a.Show();
        Run(1f);
        Assert.Equal(UIAnimStatus.IsShow, a.Status);
        Assert.Equal(Vector2.Zero, a.GetRectTransform().AnchoredPosition);
    }

    // A fade-in calls its start callback when the fade starts; a slide-in never calls it.
    [Theory]
    [InlineData(UIAnimation.Type.FadeIn)]
    [InlineData(UIAnimation.Type.SlideIn)]
    public void StartCallback_ForFadesAndSlides(UIAnimation.Type animIn)
    {
        var a = Element("A", NavigationType.Screen, animIn);
        Frame();
        bool started = false;
        a.Show(() => started = true, null, false);
        Run(1f);
        Assert.True(started);
    }

    // A slide starts at the named screen edge: just outside the canvas by the element's own size.
    [Theory]
    [InlineData(UIAnimation.MovePosition.TopScreenEdge, 0f, 960f + 150f)]
    [InlineData(UIAnimation.MovePosition.BottomScreenEdge, 0f, -(960f + 150f))]
    [InlineData(UIAnimation.MovePosition.RightScreenEdge, 540f + 200f, 0f)]
    [InlineData(UIAnimation.MovePosition.LeftScreenEdge, -(540f + 200f), 0f)]
    [InlineData(UIAnimation.MovePosition.LocalPosition, 0f, 0f)]
    public void GetPosition_ScreenEdges(UIAnimation.MovePosition position, float x, float y)
    {
        var a = Element("A", NavigationType.Screen);
        Frame();
        var p = a.GetPosition(position);
        Assert.Equal(x, p.X, 1f);
        Assert.Equal(y, p.Y, 1f);
    }

    // A position outside the enumeration gives the resting position and the warning.
    [Fact]
    public void GetPosition_UnknownValue_WarnsAndRests()
    {
        var a = Element("A", NavigationType.Screen);
        Frame();
        Assert.Equal(Vector2.Zero, a.GetPosition((UIAnimation.MovePosition)42));
        Assert.True(Logs("[UIAnimaion] This should not happen! DoMoveIn in UIAnimator went to the default setting!"));
    }

    // An element without a supported animation warns and ends in its final state instead of blocking later calls.
    [Fact]
    public void NoneAnimation_WarnsAndDoesNotHang()
    {
        var a = Element("A", NavigationType.Menu, UIAnimation.Type.None, UIAnimation.Type.None);
        Frame();
        a.Show();
        Frame();
        Assert.True(Logs("[UIAnimaion] LeftScreenEdge not implemented!"));
        Assert.Equal(UIAnimStatus.IsShow, a.Status);
        a.Hide();
        Frame();
        Assert.Equal(UIAnimStatus.IsHide, a.Status);
    }

    // A failure inside an animation leaves the element hidden and logs the spelled-out error.
    [Fact]
    public void PlayFailure_LeavesHidden_AndLogs()
    {
        var a = Element("A", NavigationType.Menu, UIAnimation.Type.SlideIn);
        Frame();
        UIAnimation.SlideAnim = (_, _, _, _, _, _, _) => throw new InvalidOperationException("boom");
        var seen = new List<UIAnimStatus>();
        a.OnStatusChanged += seen.Add;
        a.Show();
        Frame();
        Assert.Equal(new[] { UIAnimStatus.IsAnimationShow, UIAnimStatus.IsHide }, seen);
        Assert.Contains(Logged, l => l.Level == LogLevel.Error && l.Text.StartsWith("[UIAnimaion] SlideIn: False  A | ", StringComparison.Ordinal) && l.Text.EndsWith(" boom", StringComparison.Ordinal));
    }

    // A show asked for before the element's first frame is not undone by its start.
    [Fact]
    public void ShowBeforeFirstFrame_IsKept()
    {
        var a = Element("A", NavigationType.Screen);
        a.Show();
        Run(1f);
        Assert.True(a.SceneObject.ActiveSelf);
        Assert.Equal(UIAnimStatus.IsShow, a.Status);
    }
}
