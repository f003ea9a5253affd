using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests;

public sealed class KeyTests : InputFixture
{
    // Escape is the back key: back is reported on the frame it goes down, not while held.
    [Fact]
    public void Escape_IsBackOnItsFirstFrameOnly()
    {
        var back = new List<bool>();
        Script.KeyDown(Key.Escape);
        Frame();
        back.Add(Keyboard.BackPressed);
        Frame();
        back.Add(Keyboard.BackPressed);
        Script.KeyUp(Key.Escape);
        Frame();
        back.Add(Keyboard.BackPressed);

        Assert.Equal(new[] { true, false, false }, back);
    }

    // Down, held and up queries follow one key through press, hold and release, without touching other keys.
    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.F11)]
    [InlineData(Key.F12)]
    [InlineData(Key.LeftAlt)]
    [InlineData(Key.Z)]
    public void KeyQueries_FollowOneKey(Key key)
    {
        var seen = new List<string>();
        Script.KeyDown(key);
        for (int i = 0; i < 3; i++)
        {
            if (i == 2) Script.KeyUp(key);
            Frame();
            seen.Add($"{Input.GetKeyDown(key)}/{Input.GetKey(key)}/{Input.GetKeyUp(key)}/{Input.GetKey(Key.Enter)}");
        }

        Assert.Equal(new[] { "True/True/False/False", "False/True/False/False", "False/False/True/False" }, seen);
    }

    // Every key has its own bit in the 64-bit key mask that frames and recordings carry.
    [Fact]
    public void EveryKey_FitsTheKeyMask()
    {
        foreach (var key in Enum.GetValues<Key>()) Assert.InRange((int)key, 0, 63);
    }

    // A scripted key press and wheel movement last for one frame.
    [Fact]
    public void PressKeyAndScroll_LastOneFrame()
    {
        Script.PressKey(Key.Enter);
        Script.Scroll(2.5f);
        Frame();
        Assert.True(Input.GetKeyDown(Key.Enter));
        Assert.Equal(2.5f, Input.Wheel);

        Frame();
        Assert.True(Input.GetKeyUp(Key.Enter));
        Assert.Equal(0f, Input.Wheel);
    }

    // Focus changes are reported once each, on the frame they happen.
    [Fact]
    public void FocusChanges_AreReportedOnce()
    {
        var heard = new List<bool>();
        Input.FocusChanged += heard.Add;
        Frame();
        Script.SetFocus(false);
        Frame(3);
        Assert.False(Input.HasFocus);
        Script.SetFocus(true);
        Frame();

        Assert.Equal(new[] { false, true }, heard);
    }
}
