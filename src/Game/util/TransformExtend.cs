using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Terse reads and writes of positions, scales, rotations and layers. "Local" is relative to the
/// parent; angles are in degrees; scales are local.
public static class TransformExtend
{
    /// Recycles every child into the object pool, last child first.
    public static Transform ClearChild(this Transform transform) => transform.RecycleChild();

    /// Recycles every child into the object pool, last child first.
    public static Transform RecycleChild(this Transform transform)
    {
        for (int i = transform.ChildCount - 1; i >= 0; i--)
        {
            // Recycling reparents the child, so the index is rechecked on every turn.
            if (i < transform.ChildCount) ObjectPool.Recycle(transform.GetChild(i).SceneObject);
        }
        return transform;
    }

    /// The direct children, in order.
    public static List<Transform> GetChilds(this Transform transform)
    {
        var list = new List<Transform>(transform.ChildCount);
        for (int i = 0; i < transform.ChildCount; i++) list.Add(transform.GetChild(i));
        return list;
    }

    /// World x.
    public static float GetPosX(this Transform t) => t.Position.X;
    /// World y.
    public static float GetPosY(this Transform t) => t.Position.Y;
    /// World z.
    public static float GetPosZ(this Transform t) => t.Position.Z;
    /// Local x.
    public static float GetLocalPosX(this Transform t) => t.LocalPosition.X;
    /// Local y.
    public static float GetLocalPosY(this Transform t) => t.LocalPosition.Y;
    /// Local z.
    public static float GetLocalPosZ(this Transform t) => t.LocalPosition.Z;

    /// Sets the world position.
    public static void SetPosition(this Transform t, Vector3 pos) => t.Position = pos;
    /// Sets the world position.
    public static void SetPosition(this Transform t, float x, float y, float z) => t.Position = new Vector3(x, y, z);
    /// Sets the world x, keeping y and z.
    public static void SetX(this Transform t, float v) => t.Position = t.Position with { X = v };
    /// Sets the world y, keeping x and z.
    public static void SetY(this Transform t, float v) => t.Position = t.Position with { Y = v };
    /// Sets the world z, keeping x and y.
    public static void SetZ(this Transform t, float v) => t.Position = t.Position with { Z = v };

    /// Sets the local position.
    public static void SetLocalPosition(this Transform t, Vector3 pos) => t.LocalPosition = pos;
    /// Sets the local position.
    public static void SetLocalPosition(this Transform t, float x, float y, float z) => t.LocalPosition = new Vector3(x, y, z);
    /// Sets the local x.
    public static void SetLocalX(this Transform t, float v) => t.LocalPosition = t.LocalPosition with { X = v };
    /// Sets the local y.
    public static void SetLocalY(this Transform t, float v) => t.LocalPosition = t.LocalPosition with { Y = v };
    /// Sets the local z.
    public static void SetLocalZ(this Transform t, float v) => t.LocalPosition = t.LocalPosition with { Z = v };
    /// Adds to the local x.
    public static void AddLocalX(this Transform t, float d) => t.SetLocalX(t.LocalPosition.X + d);
    /// Adds to the local y.
    public static void AddLocalY(this Transform t, float d) => t.SetLocalY(t.LocalPosition.Y + d);
    /// Adds to the local z.
    public static void AddLocalZ(this Transform t, float d) => t.SetLocalZ(t.LocalPosition.Z + d);

    /// Local scale x.
    public static float GetScaleX(this Transform t) => t.LocalScale.X;
    /// Local scale y.
    public static float GetScaleY(this Transform t) => t.LocalScale.Y;
    /// Local scale z.
    public static float GetScaleZ(this Transform t) => t.LocalScale.Z;
    /// Sets a uniform local scale.
    public static void SetScale(this Transform t, float scale) => t.LocalScale = new Vector3(scale);
    /// Sets the local scale.
    public static void SetScale(this Transform t, Vector3 scale) => t.LocalScale = scale;
    /// Sets the local scale.
    public static void SetScale(this Transform t, float x, float y, float z) => t.LocalScale = new Vector3(x, y, z);
    /// Sets the local scale x.
    public static void SetScaleX(this Transform t, float v) => t.LocalScale = t.LocalScale with { X = v };
    /// Sets the local scale y.
    public static void SetScaleY(this Transform t, float v) => t.LocalScale = t.LocalScale with { Y = v };
    /// Sets the local scale z.
    public static void SetScaleZ(this Transform t, float v) => t.LocalScale = t.LocalScale with { Z = v };

    /// World Euler angles.
    public static Vector3 GetRotation(this Transform t) => t.EulerAngles;

    /// Local Euler angles in 0..360, except that a Z above 180 reads as Z - 360 (270 reads -90).
    public static Vector3 GetLocalRotation(this Transform t)
    {
        var e = t.LocalEulerAngles;
        float z = Transform.NormalizeAngle(e.Z);
        if (z > 180f) z -= 360f;
        return new Vector3(Transform.NormalizeAngle(e.X), Transform.NormalizeAngle(e.Y), z);
    }

    /// World Z angle.
    public static float GetRotation2D(this Transform t) => t.EulerAngles.Z;
    /// Local Z angle, in 0..360.
    public static float GetLocalRotation2D(this Transform t) => Transform.NormalizeAngle(t.LocalEulerAngles.Z);
    /// Sets the world Euler angles.
    public static void SetRotation(this Transform t, Vector3 rot) => t.EulerAngles = rot;
    /// Sets the local Euler angles.
    public static void SetLocalRotation(this Transform t, Vector3 rot) => t.LocalEulerAngles = rot;
    /// Sets the world Z angle, keeping X and Y.
    public static void SetRotation2D(this Transform t, float angle) => t.EulerAngles = t.EulerAngles with { Z = angle };
    /// Sets the local Z angle, keeping X and Y.
    public static void SetLocalRotation2D(this Transform t, float angle) => t.LocalEulerAngles = t.LocalEulerAngles with { Z = angle };

    /// Sets the render layer of the object and of all its descendants.
    public static void SetLayer(this Transform trans, int layer)
    {
        trans.SceneObject.Layer = layer;
        for (int i = 0; i < trans.ChildCount; i++) trans.GetChild(i).SetLayer(layer);
    }
}
