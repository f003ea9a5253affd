using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests;

/// A headless host whose input comes from a script, with every world notification written down.
public abstract class InputFixture : HostFixture
{
    protected InputFixture()
    {
        Host.Input.Source = Script;
        Host.Input.FingerDown += f => Heard.Add($"down {f.Index}");
        Host.Input.FingerTap += f => Heard.Add($"tap {f.Index}");
        Host.Input.FingerUp += f => Heard.Add($"up {f.Index}");
    }

    protected ScriptedInputSource Script { get; } = new();

    protected InputSystem Input => Host.Input;

    /// World notifications in the order they were raised.
    protected List<string> Heard { get; } = new();

    /// Presses at <paramref name="at"/>, lifts at <paramref name="to"/> <paramref name="heldFrames"/> frames later
    /// (moving evenly on the way), and steps the lifting frame.
    protected void Press(Vector2 at, int heldFrames, Vector2 to)
    {
        Script.Down(at);
        Frame();
        for (int i = 1; i < heldFrames; i++)
        {
            Script.Move(Vector2.Lerp(at, to, i / (float)heldFrames));
            Frame();
        }
        Script.Move(to);
        Script.Up();
        Frame();
    }
}
