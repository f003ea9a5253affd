using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The stacking character template: a pinned body with its hinge (off) and pick-up handle, the figure
/// (which carries the stacking shape once traced), its shadow, and the sensor child for the target line.
public static class CharacterPyramidTemplate
{
    /// Name of the template.
    public const string Name = "CharacterPyramid";

    /// The picture a character without character data keeps.
    public const string DefaultSprite = "sprites/characters/Char1_Pose1.png";

    // Where the shadow falls behind the figure, metres, and how dark it is.
    private static readonly Vector3 ShadowOffset = new(0.05f, -0.04f, 0f);
    private static readonly Color ShadowTint = new(0.12f, 0.08f, 0.2f, 0.35f);

    /// Makes the template.
    public static Prefab Create() => new(Name, Build);

    private static void Build(SceneObject root)
    {
        root.Layer = LayerMask.NameToLayer(PyramidLayers.Keeper);
        var body = root.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        body.AngularDrag = PyramidPhysics.AngularDrag;
        body.Drag = PyramidPhysics.Drag;
        body.ContinuousCollision = true;
        var hinge = root.AddComponent<HingeJoint2D>();
        hinge.AutoConfigureConnectedAnchor = false;
        hinge.Enabled = false;

        var shadow = Child(root, "Shadow", root.Layer);
        shadow.Transform.LocalPosition = ShadowOffset;
        var mainRdr = shadow.AddComponent<SpriteRenderer>();
        mainRdr.Color = ShadowTint;
        mainRdr.SortingOrder = CharacterPyramidController.WaitingOrder - 1;
        var figure = Child(root, "Figure", LayerMask.NameToLayer(PyramidLayers.Waiting));
        var charRdr = figure.AddComponent<SpriteRenderer>();
        charRdr.SortingOrder = CharacterPyramidController.WaitingOrder;
        var sensor = Child(root, PyramidCharacterCollision.ObjectName, LayerMask.NameToLayer(PyramidLayers.Sensor));

        var controller = root.AddComponent<CharacterPyramidController>();
        controller.rigidbody2D = body;
        controller.hingeJoint2D = hinge;
        controller.charRdr = charRdr;
        controller.mainRdr = mainRdr;
        sensor.AddComponent<PyramidCharacterCollision>().mainCharacter = controller;
        var handle = root.AddComponent<FollowMouse>();
        handle.mainCharacter = controller;
        handle.joint2D = hinge;
    }

    private static SceneObject Child(SceneObject root, string name, int layer)
    {
        var obj = new SceneObject(name, false) { Layer = layer };
        obj.Transform.SetParent(root.Transform, false);
        obj.SetActive(true);
        return obj;
    }
}
