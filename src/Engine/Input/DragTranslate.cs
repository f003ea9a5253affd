using System.Numerics;

namespace PosePatrol.Engine;

/// Moves its object with the finger that selected it (through a <see cref="SelectByFinger"/> on the
/// same object), converting the finger's screen movement to world movement through a camera.
/// Without a selector it follows the first world finger. The lifting frame's movement counts too.
public sealed class DragTranslate : Component
{
    /// The camera that maps pixels to world; null uses <see cref="InputSystem.WorldCamera"/>, then the main camera.
    public IScreenToWorld? Camera { get; set; }

    protected internal override void Update()
    {
        var input = GameHost.Require().Input;
        var camera = Camera ?? input.WorldCamera ?? PosePatrol.Engine.Camera.Main;
        var finger = DraggingFinger(input);
        if (camera == null || finger == null) return;
        var delta = finger.GetWorldDelta(camera);
        if (delta.X == 0 && delta.Y == 0) return;
        Transform.Position += new Vector3(delta.X, delta.Y, 0);
    }

    private Finger? DraggingFinger(InputSystem input)
    {
        var selector = GetComponent<SelectByFinger>();
        if (selector != null) return selector.IsActiveAndEnabled ? selector.SelectingFinger ?? selector.LiftedFinger : null;
        for (int i = 0; i < input.FingerCount; i++)
        {
            var f = input.Fingers[i];
            if (!f.StartedOverGui) return f;
        }
        return null;
    }
}
