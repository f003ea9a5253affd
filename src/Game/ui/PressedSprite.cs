using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Swaps a button's picture for its pressed picture while the pointer holds it.
public sealed class PressedSprite : Component
{
    public Selectable? control;
    public Image? image;
    public Sprite? normal;
    public Sprite? pressed;

    protected override void Update()
    {
        if (control == null || image == null || pressed == null) return;
        var want = control.IsPressed ? pressed : normal;
        if (!ReferenceEquals(image.Sprite, want)) image.Sprite = want;
    }
}
