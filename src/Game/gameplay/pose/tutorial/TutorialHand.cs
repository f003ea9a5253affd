using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The tutorial hand's looping tap: a small press of the hand, on while the component is on.
public sealed class TutorialHand : Component
{
    /// The hand's picture.
    public const string SpritePath = "sprites/ui/hand.png";

    /// Seconds of one press.
    public const float TapSeconds = 0.6f;

    private Tween? _tap;

    /// Makes the hand template: the hand picture with its tap.
    public static Prefab CreateTemplate() => new("HandTut", root =>
    {
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Load(SpritePath);
        renderer.SortingOrder = 20;
        root.AddComponent<TutorialHand>();
    });

    protected override void OnEnable()
    {
        Transform.LocalScale = Vector3.One;
        _tap = Transform.ScaleTo(0.85f, TapSeconds).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable()
    {
        _tap?.Kill();
        _tap = null;
        Transform.LocalScale = Vector3.One;
    }
}
