using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Builds the pyramid-level content scene "4_Pyramid": the camera sized to the level's width, the level
/// manager with the ground, the target line and the tutorial hand, and the walls and ceiling that keep the
/// characters in the window. The level itself is made by the manager on Ready.
public static class PyramidScene
{
    /// Name of the content scene.
    public const string SceneName = "4_Pyramid";

    /// The camera's two reference points: the width the screen shows, metres.
    public static readonly Vector3 LeftReference = new(-4f, 0f, 0f), RightReference = new(4f, 0f, 0f);

    /// Sorting orders: ground under the characters, the line over them, the hand over all.
    public const int GroundOrder = -5, TargetLineOrder = 8, HandOrder = 20;

    /// Height of the target line's collider, metres (the drawn line is thicker).
    public const float LineThickness = 0.1f;

    // Thickness of the walls, ceiling and ground body, metres: far more than a character moves in a step.
    private const float BoundsThickness = 4f;

    /// Sprites of the scene's own pieces.
    public const string GroundSprite = "sprites/pyramid/ground.png", TargetLineSprite = "sprites/pyramid/target_line.png";

    /// Registers the builder and what it wants loaded ahead; the boot calls it once.
    public static void Register()
    {
        SceneManager.Register(SceneName, Build);
        SceneManager.RegisterWarmup(SceneName, PyramidSprites.OfSceneToPlay);
    }

    /// Fills the scene (also used directly by tests).
    public static void Build(Scene scene)
    {
        PyramidLayers.Register();
        var camera = MakeCamera();
        var manager = new SceneObject("PyramidLevelManager").AddComponent<PyramidLevelManager>();
        manager.ingameCamera = camera;
        manager.groundSpr = Ground(manager.SceneObject);
        manager.target = TargetLine(manager.SceneObject);
        manager.handTut = Hand();
        float half = camera.OrthographicSize;
        float floor = half * -0.5f;
        // The stroke lifts the middle character of the first level from the row to the line's height.
        manager.tutData.startPos = new Vector3(0f, floor + 1f, 0f);
        manager.tutData.endPos = new Vector3(0f, floor + 3.6f, 0f);
        Walls(half, camera.OrthographicSize * camera.Aspect);
    }

    private static Camera MakeCamera()
    {
        var obj = new SceneObject("PyramidCamera");
        obj.Transform.Position = new Vector3(0f, 0f, -10f);
        obj.Tag = Camera.MainCameraTag;
        var camera = obj.AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.55f, 0.78f, 0.95f, 1f);
        var controller = new SceneObject("CameraController").AddComponent<PyramidInGameCameraController>();
        controller.gameCamera = camera;
        controller.list = new Transform?[] { Point("Left", LeftReference), Point("Right", RightReference) };
        // Sized now as well, so the builder can place the walls; the controller does it again when created.
        camera.OrthographicSize = PyramidInGameCameraController.SizeForWidth(
            Vector3.Distance(LeftReference, RightReference), camera.PixelWidth, camera.PixelHeight);
        return camera;
    }

    private static Transform Point(string name, Vector3 at)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = at;
        return obj.Transform;
    }

    // The ground's top edge is the floor; its body reaches far down so nothing can fall through.
    private static SpriteRenderer Ground(SceneObject parent)
    {
        var obj = Child(parent, "Ground", PyramidLayers.Bounds);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Load(GroundSprite);
        renderer.SortingOrder = GroundOrder;
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(20f, BoundsThickness);
        box.Offset = new Vector2(0f, -BoundsThickness * 0.5f);
        box.Friction = PyramidPhysics.Friction;
        return renderer;
    }

    private static SceneObject TargetLine(SceneObject parent)
    {
        var obj = Child(parent, "TargetLine", PyramidLayers.TargetLine);
        obj.Tag = PyramidLayers.TargetLineTag;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Load(TargetLineSprite);
        renderer.SortingOrder = TargetLineOrder;
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(20f, LineThickness);
        box.IsTrigger = true;
        return obj;
    }

    private static SceneObject Hand()
    {
        var hand = TutorialHand.CreateTemplate().Instantiate();
        var renderer = hand.GetComponent<SpriteRenderer>();
        if (renderer != null) renderer.SortingOrder = HandOrder;
        // The stroke is the hint here, not the tap.
        var tap = hand.GetComponent<TutorialHand>();
        if (tap != null) tap.Enabled = false;
        return hand;
    }

    // Walls left and right of the view and a ceiling above it.
    private static void Walls(float halfHeight, float halfWidth)
    {
        float t = BoundsThickness;
        Wall("WallLeft", new Vector3(-halfWidth - t * 0.5f, 0f, 0f), new Vector2(t, halfHeight * 4f));
        Wall("WallRight", new Vector3(halfWidth + t * 0.5f, 0f, 0f), new Vector2(t, halfHeight * 4f));
        Wall("Ceiling", new Vector3(0f, halfHeight + t * 0.5f, 0f), new Vector2(halfWidth * 2f + 2f * t, t));
    }

    private static void Wall(string name, Vector3 at, Vector2 size)
    {
        var obj = new SceneObject(name) { Layer = LayerMask.NameToLayer(PyramidLayers.Bounds) };
        obj.Transform.Position = at;
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.Friction = PyramidPhysics.Friction;
    }

    private static SceneObject Child(SceneObject parent, string name, string layer)
    {
        var obj = new SceneObject(name, false) { Layer = LayerMask.NameToLayer(layer) };
        obj.Transform.SetParent(parent.Transform, false);
        obj.SetActive(true);
        return obj;
    }
}
