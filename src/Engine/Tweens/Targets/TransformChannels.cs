/*
 * Reads or writes one local vector of a transform, picked by channel; rotation travels as Euler
 * angles.
 */
using System.Numerics;

namespace PosePatrol.Engine;

internal static class TransformChannels
{
    public static Vector3 Read(Transform t, TransformChannel channel) => channel switch
    {
        TransformChannel.LocalRotation => t.LocalEulerAngles,
        TransformChannel.LocalScale => t.LocalScale,
        _ => t.LocalPosition,
    };

    public static void Write(Transform t, TransformChannel channel, Vector3 value)
    {
        switch (channel)
        {
            case TransformChannel.LocalRotation: t.LocalEulerAngles = value; break;
            case TransformChannel.LocalScale: t.LocalScale = value; break;
            // LocalPosition lands here, as in Read; a new channel without its own case in both
            // would silently move the position.
            default: t.LocalPosition = value; break;
        }
    }
}
