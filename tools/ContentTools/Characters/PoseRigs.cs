namespace PosePatrol.ContentTools.Characters;

// Four silhouettes that read apart at a glance: a narrow column, a tall V,
// a low wide squat and a wide cross on one leg.
public static class PoseRigs
{
    public static readonly PoseRig Stand = new(
        new Limb(14, 6), new Limb(14, 6), new Limb(4, 2), new Limb(4, 2), true, true, Expression.Smile);

    public static readonly PoseRig ArmsUp = new(
        new Limb(130, 146), new Limb(130, 146), new Limb(22, 12), new Limb(22, 12), true, true, Expression.Cheer);

    public static readonly PoseRig Crouch = new(
        new Limb(52, 14), new Limb(52, 14), new Limb(88, 30), new Limb(88, 30), true, true, Expression.Puff);

    public static readonly PoseRig OneLeg = new(
        new Limb(96, 120), new Limb(88, 70), new Limb(104, 20), new Limb(2, 0), false, true, Expression.Wink, HeadTilt: -8);

    public static readonly IReadOnlyList<PoseRig> All = [Stand, ArmsUp, Crouch, OneLeg];
}
