using System.Numerics;

namespace PosePatrol.Engine;

/// One finger on the screen: the mouse pointer while its button is held, or a touch point.
/// Finger objects are reused: keep the <see cref="Index"/>, not the object, across frames.
public sealed class Finger
{
    /// Index of the mouse pointer's finger; touch points get 1 + their backend id.
    public const int MouseIndex = 0;

    /// Farthest the finger has strayed from where it went down, in pixels.
    public float MaxTravel { get; private set; }

    /// Which pointer this is: <see cref="MouseIndex"/> or 1 + the touch id.
    public int Index { get; private set; }

    /// Position in render-target pixels (origin top-left, y down).
    public Vector2 ScreenPosition { get; private set; }

    /// Position last frame.
    public Vector2 LastScreenPosition { get; private set; }

    /// Position when the finger went down.
    public Vector2 StartScreenPosition { get; private set; }

    /// Movement since last frame in pixels.
    public Vector2 ScreenDelta => ScreenPosition - LastScreenPosition;

    /// Real seconds since the finger went down.
    public float Age { get; private set; }

    /// Went down this frame.
    public bool Pressed { get; private set; }

    /// Down now (false on the frame it lifts).
    public bool Held { get; private set; }

    /// Lifted this frame; the finger leaves the list next frame.
    public bool Released { get; private set; }

    /// Lifted this frame soon enough and close enough to its start to count as a tap.
    public bool Tapped { get; private set; }

    /// The UI is under the finger (or took the pointer) this frame.
    public bool IsOverGui { get; internal set; }

    /// The finger went down on the UI: it belongs to the UI and raises no world notifications.
    public bool StartedOverGui { get; internal set; }

    /// World point under the finger, seen through <paramref name="camera"/>.
    public Vector3 GetWorldPosition(IScreenToWorld camera, float distance = 0f)
        => camera.ScreenToWorldPoint(new Vector3(ScreenPosition, distance));

    /// World movement since last frame, seen through <paramref name="camera"/>.
    public Vector3 GetWorldDelta(IScreenToWorld camera, float distance = 0f)
        => GetWorldPosition(camera, distance) - camera.ScreenToWorldPoint(new Vector3(LastScreenPosition, distance));

    internal void Begin(int index, Vector2 position)
    {
        Index = index;
        ScreenPosition = LastScreenPosition = StartScreenPosition = position;
        Age = 0;
        MaxTravel = 0;
        Pressed = Held = true;
        Released = Tapped = false;
        IsOverGui = StartedOverGui = false;
    }

    internal void Move(Vector2 position, float deltaSeconds)
    {
        LastScreenPosition = ScreenPosition;
        ScreenPosition = position;
        Age += deltaSeconds;
        Pressed = false;
        MaxTravel = MathF.Max(MaxTravel, Vector2.Distance(position, StartScreenPosition));
    }

    internal void Lift(Vector2 position, float deltaSeconds, float tapSeconds, float tapPixels)
    {
        Move(position, deltaSeconds);
        Held = false;
        Released = true;
        // A little slack: ages are sums of float frame times.
        Tapped = Age <= tapSeconds + 1e-4f && MaxTravel <= tapPixels;
    }

    /// Index and position, for logs.
    public override string ToString() => $"Finger {Index} at {ScreenPosition}";
}
