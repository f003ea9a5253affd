using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests;

/// What the room shows behind the main screen stays readable: an owned lamp and the dreamers' thought bubbles
/// stand clear of the menu buttons, and the two dreamers' bubbles clear of each other.
public sealed class MainScreenRoomLayoutTests : IDisposable
{
    private readonly LoopFixture _game = new("mainroom");

    public MainScreenRoomLayoutTests() => _game.UntilMainScreen();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void LampAndBubbles_StayClearOfTheButtons()
    {
        var room = SceneQuery.FindObjectOfType<RoomDecorManager>()!;
        var lamp = room.lampImg!;
        lamp.Sprite = Sprite.Load("sprites/decor/lamps/lamp_04.png");
        var main = _game.Main;
        var buttons = new[] { main.shopDecorBtn, main.pyramidButton, main.playButton, main.luckySpinButton, main.randomGiftButton, main.levelsButton, main.howToPlayButton };
        var bubbles = room.SceneObject.GetComponentsInChildren(new List<CharacterBubbleController>())
            .Select(d => new[] { d.huyggBubbleObj!, d.kissyBubbleObj! }).ToList();
        Assert.Equal(2, bubbles.Count);
        // Each bubble as it stands once popped up (the kissy one mirrored).
        foreach (var pair in bubbles)
        {
            pair[0].Transform.LocalScale = Vector3.One;
            pair[1].Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        }

        foreach (var r in bubbles.SelectMany(b => b).Append(lamp))
            foreach (var button in buttons)
                Assert.False(Covers(room.roomCam!, r, button!), $"{r.SceneObject.Name} lies over {button!.SceneObject.Name}");
        foreach (var a in bubbles[0])
            foreach (var b in bubbles[1])
                Assert.False(a.Bounds.Overlaps(b.Bounds), $"{a.SceneObject.Name} of one dreamer overlaps {b.SceneObject.Name} of the other");
    }

    // Whether any of a grid of points over the picture's middle 80 % lies on the button (its art has soft edges).
    private static bool Covers(Camera camera, SpriteRenderer r, Button button)
    {
        var b = r.Bounds;
        Assert.True(b.Width > 0f && b.Height > 0f, r.SceneObject.Name + " has no size");
        var rt = RectTransform.Of(button.SceneObject);
        for (float u = 0.1f; u <= 0.9f; u += 0.05f)
            for (float v = 0.1f; v <= 0.9f; v += 0.05f)
                if (rt.ContainsScreenPoint(camera.WorldToScreenPoint(new Vector2(b.X + b.Width * u, b.Y + b.Height * v)))) return true;
        return false;
    }
}
