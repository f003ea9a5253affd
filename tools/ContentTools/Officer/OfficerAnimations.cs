using PosePatrol.ContentTools.Characters;

namespace PosePatrol.ContentTools.Officer;

// Frames are computed from a phase so the loops close smoothly.
public static class OfficerAnimations
{
    public static readonly IReadOnlyList<OfficerAnimation> All =
    [
        new("idle", 6, true, Frames(6, Idle), OfficerLook.Calm),
        new("walk", 12, true, Frames(8, Walk), OfficerLook.Calm),
        new("angry", 10, true, Frames(4, Angry), OfficerLook.Angry),
    ];

    private static PoseRig[] Frames(int count, Func<float, PoseRig> at) =>
        Enumerable.Range(0, count).Select(i => at(2 * MathF.PI * i / count)).ToArray();

    // Hands behind the belt, a slow breath in the arms and head.
    private static PoseRig Idle(float t)
    {
        var s = MathF.Sin(t);
        var arm = new Limb(12 + 3 * s, -18 + 4 * s);
        return new PoseRig(arm, arm, new Limb(4, 2), new Limb(4, 2), true, true, Expression.Calm, HeadTilt: 2 * s);
    }

    // A front-view stroll: legs swing in turn, arms against them, the body rocks.
    private static PoseRig Walk(float t)
    {
        var s = MathF.Sin(t);
        var right = new Limb(6 + 22 * MathF.Max(0, s), 2 + 8 * MathF.Max(0, s));
        var left = new Limb(6 + 22 * MathF.Max(0, -s), 2 + 8 * MathF.Max(0, -s));
        return new PoseRig(new Limb(16 - 12 * s, 10 - 14 * s), new Limb(16 + 12 * s, 10 + 14 * s), right, left,
            s <= 0, s >= 0, Expression.Smile, HeadTilt: -3 * s, BodyLean: 3 * s);
    }

    // Fists up and shaking, leaning at the scene.
    private static PoseRig Angry(float t)
    {
        var s = MathF.Sin(t);
        return new PoseRig(new Limb(120 + 14 * s, 165 + 10 * s), new Limb(120 - 14 * s, 165 - 10 * s),
            new Limb(10, 4), new Limb(10, 4), true, true, Expression.Angry, HeadTilt: 5 * s, BodyLean: 2 * s);
    }
}
