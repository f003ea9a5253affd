/*
 * Turns body dimensions and a pose's limb angles into joint points. The constructor works upwards
 * from the ground: grounded legs fix the hips, the hips fix the torso, and the torso fixes head
 * and shoulders. Chain then hangs each limb from its root joint, using Dir for both segments.
 * HeadTilt and BodyLean are not applied here, so the points describe an upright figure.
 */
using SkiaSharp;

namespace PosePatrol.ContentTools.Characters;

// Joint positions of one figure in one pose, in metres, feet on y = 0, y up.
public sealed class Skeleton
{
    public Skeleton(BodyDims dims, PoseRig rig)
    {
        Dims = dims;
        var right = LegDrop(dims, rig.RightLeg);
        var left = LegDrop(dims, rig.LeftLeg);
        // A lifted leg counts as 0, so it cannot raise the hips; with two grounded legs the longer
        // reach wins. PoseRigs.OneLeg therefore gets its height from the left leg alone.
        var drop = Math.Max(rig.RightLegGrounded ? right : 0, rig.LeftLegGrounded ? left : 0);
        HipY = drop + BodyDims.ShoeHeight * 0.55f + BodyDims.Line * 0.5f;
        TorsoBottom = HipY - 0.1f;
        TorsoTop = TorsoBottom + dims.TorsoHeight;
        Head = new SKPoint(0, TorsoTop + 0.27f);
        RightHip = new SKPoint(dims.HipHalf, HipY);
        LeftHip = new SKPoint(-dims.HipHalf, HipY);
        RightShoulder = new SKPoint(dims.HalfTop - 0.06f, TorsoTop - 0.14f);
        LeftShoulder = new SKPoint(-(dims.HalfTop - 0.06f), TorsoTop - 0.14f);
        RightArm = Chain(RightShoulder, rig.RightArm, 1, dims.UpperArm, dims.LowerArm);
        LeftArm = Chain(LeftShoulder, rig.LeftArm, -1, dims.UpperArm, dims.LowerArm);
        RightLeg = Chain(RightHip, rig.RightLeg, 1, dims.Thigh, dims.Shin);
        LeftLeg = Chain(LeftHip, rig.LeftLeg, -1, dims.Thigh, dims.Shin);
    }

    public BodyDims Dims { get; }
    public float HipY { get; }
    public float TorsoBottom { get; }
    public float TorsoTop { get; }
    public SKPoint Head { get; }
    public SKPoint RightHip { get; }
    public SKPoint LeftHip { get; }
    public SKPoint RightShoulder { get; }
    public SKPoint LeftShoulder { get; }
    public SKPoint[] RightArm { get; }
    public SKPoint[] LeftArm { get; }
    public SKPoint[] RightLeg { get; }
    public SKPoint[] LeftLeg { get; }

    // side is +1 for the figure's right (screen right), -1 for its left.
    public static SKPoint[] Chain(SKPoint root, Limb limb, int side, float upper, float lower)
    {
        var mid = root + Dir(limb.Upper, side, upper);
        return [root, mid, mid + Dir(limb.Lower, side, lower)];
    }

    /// <summary>
    /// 0 degrees gives (0, -length), 90 gives (side * length, 0) and 180 gives (0, length).
    /// </summary>
    public static SKPoint Dir(float degrees, int side, float length)
    {
        var a = degrees * MathF.PI / 180f;
        return new SKPoint(side * MathF.Sin(a) * length, -MathF.Cos(a) * length);
    }

    /// <summary>
    /// Sums the downward reach of both segments. It must agree with the y part of Dir, or grounded
    /// feet leave the floor.
    /// </summary>
    private static float LegDrop(BodyDims d, Limb leg) =>
        d.Thigh * MathF.Cos(leg.Upper * MathF.PI / 180f) + d.Shin * MathF.Cos(leg.Lower * MathF.PI / 180f);
}
