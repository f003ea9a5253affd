using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The pick-up handle of one stacking character: a press on it hangs it from the finger on its hinge, moving
/// drags it, lifting the finger lets it go. The drag point it hangs from is pulled to the finger with a
/// limited force, so the ground, the walls and the ceiling always hold the character back.
public sealed class FollowMouse : Component
{
    public CharacterPyramidController? mainCharacter;
    public Transform? dragPoint;
    public HingeJoint2D? joint2D;
    public Vector3 inputPos;
    public bool hitCharacter;
    public bool isDraging;

    private TargetJoint2D? _pull;
    private Rigidbody2D? _dragBody;

    protected override void Update()
    {
        bool playing = CharacterPyramidController.IsPlaying(GameStateManager.CurrentState);
        // Every button-up lets go, also one that came while the level was paused.
        if (isDraging && (Touch.PointerReleased || !Touch.PointerHeld)) Release();
        if (Touch.PointerReleased) hitCharacter = false;
        if (!playing) return;
        if (Touch.PointerPressed && !Touch.IsPointerOverUi) Press();
        if (Touch.PointerHeld && hitCharacter && isDraging) Drag();
    }

    private void Press()
    {
        var camera = PyramidLevelManager.GameCam;
        if (camera == null || mainCharacter == null) return;
        var world = camera.ScreenToWorldPoint(Touch.PointerPosition);
        inputPos = new Vector3(world, 0f);
        var hit = PyramidPick.At(world);
        if (hit == null) return;
        hitCharacter = true;
        if (hit.Transform.Parent?.SceneObject.Name != mainCharacter.SceneObject.Name) return;
        isDraging = true;
        HoldAt(world);
        this.PostEvent(EventID.OnSelectPyramidCharacter, mainCharacter.SceneObject.Name);
    }

    // The drag point jumps to the press and the hinge joins the character to it at the touched spot.
    private void HoldAt(Vector2 world)
    {
        EnsureDragPoint();
        _dragBody!.Simulated = true;
        _dragBody.Position = world;
        _dragBody.Velocity = Vector2.Zero;
        _pull!.Target = world;
        _pull.Enabled = true;
        if (joint2D == null || mainCharacter == null) return;
        joint2D.ConnectedBody = _dragBody;
        joint2D.AutoConfigureConnectedAnchor = false;
        joint2D.ConnectedAnchor = Vector2.Zero;
        joint2D.Anchor = mainCharacter.Transform.InverseTransformPoint(world);
        joint2D.Enabled = true;
    }

    private void Drag()
    {
        var camera = PyramidLevelManager.GameCam;
        if (camera == null || _pull == null) return;
        var world = camera.ScreenToWorldPoint(Touch.PointerPosition);
        inputPos = new Vector3(world, 0f);
        _pull.Target = ClampToView(camera, world);
    }

    private void Release()
    {
        isDraging = false;
        hitCharacter = false;
        if (_pull != null) _pull.Enabled = false;
        // Idle until the next pickup: a drag point holding nothing need not be simulated.
        if (_dragBody != null) _dragBody.Simulated = false;
        if (mainCharacter != null) this.PostEvent(EventID.OnReleaseCharacter, mainCharacter.SceneObject.Name);
    }

    // The finger can leave the window; the character it carries cannot.
    private static Vector2 ClampToView(Camera camera, Vector2 world)
    {
        var c = camera.Transform.Position;
        float h = camera.OrthographicSize - PyramidPhysics.ViewInset;
        float w = camera.OrthographicSize * camera.Aspect - PyramidPhysics.ViewInset;
        return new Vector2(Math.Clamp(world.X, c.X - w, c.X + w), Math.Clamp(world.Y, c.Y - h, c.Y + h));
    }

    // The drag point lives beside the character (a body cannot ride inside another body's object).
    private void EnsureDragPoint()
    {
        if (_pull != null) return;
        var obj = dragPoint?.SceneObject ?? new SceneObject("DragPoint", false);
        if (dragPoint == null) obj.Transform.SetParent(Transform.Parent, false);
        dragPoint = obj.Transform;
        _dragBody = obj.GetComponent<Rigidbody2D>() ?? obj.AddComponent<Rigidbody2D>();
        _dragBody.GravityScale = 0f;
        _dragBody.FreezeRotation = true;
        _dragBody.Mass = PyramidPhysics.DragPointMass;
        _dragBody.Drag = 2f;
        _pull = obj.GetComponent<TargetJoint2D>() ?? obj.AddComponent<TargetJoint2D>();
        _pull.MaxForce = PyramidPhysics.MaxPull;
        _pull.Frequency = PyramidPhysics.PullFrequency;
        _pull.DampingRatio = PyramidPhysics.PullDamping;
        _pull.Enabled = false;
        obj.SetActive(true);
    }
}
