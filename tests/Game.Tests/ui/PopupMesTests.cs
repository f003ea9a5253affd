using PosePatrol.Engine;

namespace PosePatrol.Game.Tests.Ui;

public sealed class PopupMesTests : UiFixture
{
    private readonly PopupMes _popup;
    private readonly ScriptedInputSource _input = new();

    public PopupMesTests()
    {
        _popup = PopupMesView.Build(Canvas.Transform);
        Host.Input.Source = _input;
        Frame();
    }

    private void PressBack()
    {
        _input.KeyDown(Key.Escape);
        Frame();
        _input.KeyUp(Key.Escape);
        Frame();
    }

    // A popup with an empty cancel label shows only the confirm button; a label shows both.
    [Theory]
    [InlineData("", false)]
    [InlineData("No", true)]
    public void CancelLabel_DecidesCancelButton(string cancel, bool shown)
    {
        PopupMes.Show("Title", "Message", "OK", null, cancel, null, true);
        Run(1f);
        Assert.Equal(UIAnimStatus.IsShow, PopupMes.Status);
        Assert.True(_popup.confirmButton!.SceneObject.ActiveInHierarchy);
        Assert.Equal(shown, _popup.cancelButton!.SceneObject.ActiveInHierarchy);
        Assert.Equal(("Title", "Message", "OK"), (_popup.title!.Value, _popup.message!.Value, _popup.confirmButtonContent!.Value));
    }

    // A button's action runs once, after the box is hidden.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ButtonAction_RunsAfterHide(bool confirm)
    {
        var seen = new List<(string Which, UIAnimStatus Status)>();
        PopupMes.Show("T", "M", "OK", () => seen.Add(("ok", PopupMes.Status)), "No", () => seen.Add(("no", PopupMes.Status)), true);
        Run(1f);
        (confirm ? _popup.confirmButton! : _popup.cancelButton!).Press();
        Assert.Empty(seen);
        Run(1f);
        Assert.Equal(new[] { (confirm ? "ok" : "no", UIAnimStatus.IsHide) }, seen);
    }

    // The back key hides a shown popup only when it was allowed, and runs no action.
    [Theory]
    [InlineData(true, UIAnimStatus.IsHide)]
    [InlineData(false, UIAnimStatus.IsShow)]
    public void BackKey_HidesOnlyWhenAllowed(bool canHide, UIAnimStatus after)
    {
        bool ran = false;
        PopupMes.Show("T", "M", "OK", () => ran = true, "No", () => ran = true, canHide);
        Run(1f);
        PressBack();
        Run(1f);
        Assert.Equal(after, PopupMes.Status);
        Assert.False(ran);
    }

    // A request while the box animates is dropped: the first texts stay.
    [Fact]
    public void ShowWhileAnimating_IsDropped()
    {
        PopupMes.Show("First", "M", "OK", null, "", null, true);
        Frame();
        PopupMes.Show("Second", "M", "OK", null, "", null, true);
        Run(1f);
        Assert.Equal("First", _popup.title!.Value);
    }
}
