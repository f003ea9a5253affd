/*
 * Turns a look and a pose into a drawn figure: the build gives the dimensions, dimensions and pose
 * give a Skeleton, and each part is drawn from its joints. Legs are painted before the back hair
 * and the torso after it; the arms come last and lie over body and head. Everything shares one
 * rotation about the hip.
 */
using PosePatrol.ContentTools.Art;
using SkiaSharp;

namespace PosePatrol.ContentTools.Characters;

// Draws one figure in metres (canvas already set up y-up with feet at the origin).
// Back to front: hair behind the head, legs, body, head, hair and hat, arms.
public static class FigurePainter
{
    public static void Draw(SKCanvas canvas, CharacterLook look, PoseRig rig)
    {
        var dims = BodyDims.Of(look.Body);
        var s = new Skeleton(dims, rig);
        canvas.Save();
        // The lean turns the whole figure, feet included, on top of the joint positions in the
        // skeleton. Restore undoes it for the caller.
        canvas.RotateDegrees(rig.BodyLean, 0, s.HipY);
        DrawLeg(canvas, look, s.RightLeg, 1);
        DrawLeg(canvas, look, s.LeftLeg, -1);
        HeadPainter.DrawBack(canvas, look, s.Head, rig.HeadTilt);
        DrawTorso(canvas, look, s);
        HeadPainter.Draw(canvas, look, s.Head, rig.HeadTilt, rig.Face);
        DrawArm(canvas, look, s.RightArm);
        DrawArm(canvas, look, s.LeftArm);
        canvas.Restore();
    }

    private static void DrawLeg(SKCanvas canvas, CharacterLook look, SKPoint[] leg, int side)
    {
        using var path = Polyline(leg);
        Ink.Limb(canvas, path, look.Pants, BodyDims.LegWidth, BodyDims.Line);
        var foot = leg[2];
        var h = BodyDims.ShoeHeight;
        // The shoe is shifted 0.05 to its own side: for side 1 it spans from 0.09 left of the foot
        // joint to 0.19 right of it. It needs leg[2], so a leg must have three points.
        var rect = new SKRect(foot.X - BodyDims.ShoeHalfWidth + side * 0.05f, foot.Y - h * 0.55f,
            foot.X + BodyDims.ShoeHalfWidth + side * 0.05f, foot.Y + h * 0.45f);
        using var shoe = new SKPath();
        shoe.AddRoundRect(rect, 0.075f, 0.075f);
        Ink.ShadedShape(canvas, shoe, look.Shoes, BodyDims.Line);
    }

    private static void DrawTorso(SKCanvas canvas, CharacterLook look, Skeleton s)
    {
        using var path = TorsoPath.Build(s.Dims, s.TorsoBottom, s.TorsoTop);
        // The outline waits until the end, because the pants, belt and emblem would paint over the
        // inner half of a line drawn now.
        Ink.ShadedShape(canvas, path, look.Shirt, 0);
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        // The height is the top, HipY + 0.14, minus the bottom, TorsoBottom - 0.1. The belt, from
        // 0.1 to 0.15 above the hip, then covers the upper edge of the pants.
        using (var pants = Ink.Fill(look.Pants))
            canvas.DrawRect(-1, s.TorsoBottom - 0.1f, 2, s.HipY + 0.14f - s.TorsoBottom + 0.1f, pants);
        using (var belt = Ink.Fill(Ink.Darken(look.Pants, 0.35f)))
            canvas.DrawRect(-1, s.HipY + 0.1f, 2, 0.05f, belt);
        EmblemPainter.Draw(canvas, look, s);
        canvas.Restore();
        using var line = Ink.Stroke(Ink.Line, BodyDims.Line);
        canvas.DrawPath(path, line);
    }

    private static void DrawArm(SKCanvas canvas, CharacterLook look, SKPoint[] arm)
    {
        using var path = Polyline(arm);
        Ink.Limb(canvas, path, look.Skin, BodyDims.ArmWidth, BodyDims.Line);
        // The sleeve covers the first 60 percent of the upper arm: 0.204 of the 0.34 on a Round
        // body. It is wider than the arm and drawn over it, so the skin shows only below the cuff.
        using var sleeve = Polyline([arm[0], arm[0] + new SKPoint((arm[1].X - arm[0].X) * 0.6f, (arm[1].Y - arm[0].Y) * 0.6f)]);
        Ink.Limb(canvas, sleeve, look.Shirt, BodyDims.ArmWidth + 0.05f, BodyDims.Line);
        using var hand = new SKPath();
        hand.AddCircle(arm[2].X, arm[2].Y, BodyDims.HandRadius);
        Ink.Shape(canvas, hand, look.Skin, BodyDims.Line);
    }

    /// <summary>
    /// The caller disposes the path. An empty array throws at points[0].
    /// </summary>
    public static SKPath Polyline(SKPoint[] points)
    {
        var path = new SKPath();
        path.MoveTo(points[0]);
        for (var i = 1; i < points.Length; i++) path.LineTo(points[i]);
        return path;
    }
}
