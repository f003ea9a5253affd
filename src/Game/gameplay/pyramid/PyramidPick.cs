using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The finger's probe into the pile: the character shape under a world point. Where shapes overlap, the one
/// drawn on top wins, so the player picks the character they see.
public static class PyramidPick
{
    private static readonly List<Collider2D> Found = new(16);

    /// The stacking shape under <paramref name="world"/>, or null.
    public static Collider2D? At(Vector2 world)
    {
        Physics2D.OverlapPointAll(world, Found, PyramidLayers.PickMask);
        Collider2D? best = null;
        int bestOrder = int.MinValue;
        for (int i = 0; i < Found.Count; i++)
        {
            var renderer = Found[i].GetComponent<SpriteRenderer>();
            int order = renderer?.SortingOrder ?? int.MinValue;
            // Later in the list is later made, drawn above an equal order.
            if (order >= bestOrder) { best = Found[i]; bestOrder = order; }
        }
        Found.Clear();
        return best;
    }
}
