using PosePatrol.Engine;

namespace PosePatrol.Game;

/// A list of slot transforms that other transforms can be laid out on.
public sealed class ShapeTransform : Component
{
    /// Authored, not used.
    public int steps;

    /// The slots, in order.
    public List<Transform?> posList = new();

    /// Number of slots.
    public int totalPos => posList.Count;

    /// Copies each slot's local position to the transform at the same index; indexes beyond either
    /// list and absent transforms are skipped.
    public ShapeTransform SetChildPos(IReadOnlyList<Transform?> transforms)
    {
        int n = Math.Min(posList.Count, transforms.Count);
        for (int i = 0; i < n; i++)
        {
            var slot = posList[i];
            var target = transforms[i];
            if (slot != null && target != null) target.LocalPosition = slot.LocalPosition;
        }
        return this;
    }
}
