using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Floating world-space texts taken from the object pool: each rises and goes back to the pool.
public sealed class TextMeshEffectManager : Component
{
    /// Template of the floating text (its root carries a text renderer).
    public Prefab? textMesh;
    public float moveYOffset = 1f;
    public float timeAnimation = 0.25f;
    public int initialPoolSize = 10;

    protected override void Start()
    {
        // The template is not a scene object here, so there is nothing on screen to hide.
        if (textMesh != null) ObjectPool.CreatePool(textMesh, initialPoolSize);
    }

    /// A floating text with the component's rise and time.
    public void DoAnimation(string text, Color color, Vector3 startPos) => DoAnimation(text, color, startPos, moveYOffset, timeAnimation);

    /// Spawns a copy at local <paramref name="startPos"/>, tints it and lets it rise by <paramref name="moveYOffset"/>.
    public void DoAnimation(string text, Color color, Vector3 startPos, float moveYOffset, float timeAnimation)
    {
        if (textMesh == null) return;
        var copy = ObjectPool.Spawn(textMesh, Transform, startPos);
        var label = copy.GetComponent<TextRenderer>();
        if (label == null) { ObjectPool.Recycle(copy); return; }
        label.Color = color;
        label.DoMoveY(text, startPos.Y + moveYOffset, timeAnimation, () => ObjectPool.Recycle(copy));
    }
}
