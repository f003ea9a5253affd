using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// A stacking character: waits small in the row, hangs from the finger on its hinge while held, falls and
/// stacks once let go, and wins the level after 3 s in total against the target line since its last pickup.
public sealed class CharacterPyramidController : Component
{
    /// Seconds of line contact, after release, that win the level.
    public const float WinSeconds = 3f;

    /// Seconds of the grow tween at pickup.
    public const float GrowSeconds = 0.25f;

    /// Sorting orders of the figure (its shadow draws one below): waiting in the row (in front of the pile,
    /// so a fallen character never buries one still to play), let go, held.
    public const int WaitingOrder = 4, ReleasedOrder = 2, HeldOrder = 6;

    public Rigidbody2D? rigidbody2D;
    public Collider2D? fallingCol;
    public HingeJoint2D? hingeJoint2D;
    public SpriteRenderer? charRdr;
    public SpriteRenderer? mainRdr;
    public bool collideWithVictoryLine;
    public bool isHandReleased;
    public float gravityScale = 4f;
    public float elasedTime;

    /// The keeper and sensor copies of the outline (see <see cref="PyramidLayers"/>).
    public PolygonCollider2D? keeperCol;
    public PolygonCollider2D? sensorCol;

    private readonly BusListeners _bus;
    private readonly Dictionary<string, string> _collisionLines = new(StringComparer.Ordinal);

    public CharacterPyramidController()
    {
        _bus = new BusListeners()
            .On(EventID.OnSelectPyramidCharacter, OnSelect)
            .On(EventID.OnReleaseCharacter, OnRelease);
    }

    /// The hinge that hangs the character from the finger.
    public HingeJoint2D? Joint2d => hingeJoint2D;

    /// True from the first pickup on (the body falls and stacks from then).
    public bool HasBeenPicked { get; private set; }

    /// Gives the character its pose picture and the shapes of its stored outline; called once at layout.
    public void Init(Sprite characterSpr)
    {
        var outline = StoredOutline.For(characterSpr);
        if (charRdr != null)
        {
            charRdr.Transform.LocalScale = Vector3.One;
            charRdr.Sprite = characterSpr;
            var shape = PolygonCollider2D.AddTo(charRdr.SceneObject, outline, isTrigger: true);
            shape.Friction = PyramidPhysics.Friction;
            fallingCol = shape;
        }
        if (mainRdr != null) mainRdr.Sprite = characterSpr;
        keeperCol = PolygonCollider2D.AddTo(SceneObject, outline);
        keeperCol.Density = 0f;
        keeperCol.Friction = PyramidPhysics.Friction;
        var sensor = Transform.Find(PyramidCharacterCollision.ObjectName);
        if (sensor != null) sensorCol = PolygonCollider2D.AddTo(sensor.SceneObject, outline, isTrigger: true);
        if (hingeJoint2D != null) hingeJoint2D.Enabled = false;
    }

    protected override void OnEnable() => _bus.Register();

    protected override void OnDisable() => _bus.Remove();

    protected override void Update()
    {
        if (!IsPlaying(GameStateManager.CurrentState))
        {
            elasedTime = 0f;
            return;
        }
        if (!collideWithVictoryLine || !isHandReleased) return;
        elasedTime += Time.DeltaTime;
        if (elasedTime < WinSeconds) return;
        collideWithVictoryLine = false;
        isHandReleased = false;
        PyramidOutcome.Win();
    }

    /// Gameplay input and the win count run only while the level is being played.
    public static bool IsPlaying(GameState state) => state is GameState.Play or GameState.Restart or GameState.RebornContinue;

    private void OnSelect(object? payload)
    {
        if (payload is not string name || name != SceneObject.Name) return;
        collideWithVictoryLine = false;
        isHandReleased = false;
        elasedTime = 0f;
        if (hingeJoint2D != null) hingeJoint2D.Enabled = true;
        if (rigidbody2D != null)
        {
            // Waiting in the row the body is pinned; from the first pickup on it falls and stacks.
            rigidbody2D.BodyType = RigidbodyType2D.Dynamic;
            rigidbody2D.GravityScale = gravityScale;
        }
        HasBeenPicked = true;
        SetOrder(HeldOrder);
        Tweens.Kill(Transform);
        Transform.ScaleTo(Vector3.One, GrowSeconds);
    }

    private void OnRelease(object? payload)
    {
        if (payload is not string name || name != SceneObject.Name) return;
        isHandReleased = true;
        if (fallingCol != null)
        {
            fallingCol.IsTrigger = false;
            fallingCol.SceneObject.Layer = LayerMask.NameToLayer(PyramidLayers.Character);
        }
        if (hingeJoint2D != null) hingeJoint2D.Enabled = false;
        if (rigidbody2D != null) rigidbody2D.GravityScale = gravityScale;
        SetOrder(ReleasedOrder);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        string other = collision.SceneObject.Name;
        if (!_collisionLines.TryGetValue(other, out var line)) _collisionLines[other] = line = "Collid with: " + other;
        Log.Info(line);
    }

    private void SetOrder(int order)
    {
        if (charRdr != null) charRdr.SortingOrder = order;
        if (mainRdr != null) mainRdr.SortingOrder = order - 1;
    }
}
