using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The posing character template: the transparent touch renderer with the character's own
/// object (on the "Character" layer, where its touch shape lives), the visible figure as a
/// child, and the touch library's drag and select components.
public static class CharacterTemplate
{
    /// Name of the template and of fresh copies.
    public const string Name = "CharacterPose";

    /// Makes the template.
    public static Prefab Create() => new(Name, Build);

    private static void Build(SceneObject root)
    {
        root.Layer = LayerMask.Register(CharacterPoseController.CharacterLayer);
        var charRdr = root.AddComponent<SpriteRenderer>();
        charRdr.Color = Color.White.WithAlpha(0f);
        charRdr.SortingOrder = 2;
        var display = new SceneObject("Display", false);
        display.Transform.SetParent(root.Transform, false);
        display.SetActive(true);
        var displayRdr = display.AddComponent<SpriteRenderer>();
        displayRdr.SortingOrder = 2;
        var select = root.AddComponent<SelectByFinger>();
        var drag = root.AddComponent<DragTranslate>();
        var controller = root.AddComponent<CharacterPoseController>();
        controller.charRdr = charRdr;
        controller.displayRdr = displayRdr;
        controller.select = select;
        controller.drag = drag;
        select.HitTest = controller.CanBePickedUp;
    }
}
