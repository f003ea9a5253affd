/*
 * Presses and releases a UiKit button through scripted pointer input and checks, by reference,
 * which sprite its image holds after each step.
 */
using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests.Ui;

public sealed class PressedSpriteTests : UiFixture
{
    // A held button shows its pressed picture and its own picture again once released.
    [Fact]
    public void HeldButton_ShowsPressedPicture()
    {
        var input = new ScriptedInputSource();
        Host.Input.Source = input;
        var (button, _) = UiKit.Button(Canvas.Transform, "Play", "green", "Play", Vector2.Zero, new Vector2(400, 160));
        var swap = button.GetComponent<PressedSprite>()!;
        // Assert.Same compares references, so these two sprites can have equal sizes and rects and
        // still be told apart.
        swap.normal = Sprite.Create(default, 8, 8, new Rect(0, 0, 8, 8), new Vector2(0.5f));
        swap.pressed = Sprite.Create(default, 8, 8, new Rect(0, 0, 8, 8), new Vector2(0.5f));
        Frame();
        input.Down(new Vector2(270, 480));
        Frame(2);
        Assert.Same(swap.pressed, swap.image!.Sprite);
        input.Up();
        // The release is scripted input too, so frames must run before the image is read again.
        Frame(2);
        Assert.Same(swap.normal, swap.image.Sprite);
    }
}
