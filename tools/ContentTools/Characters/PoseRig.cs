namespace PosePatrol.ContentTools.Characters;

// One pose of the figure. A leg marked grounded decides the hip height so its foot
// stands on y = 0; the other leg may be lifted.
public sealed record PoseRig(
    Limb RightArm,
    Limb LeftArm,
    Limb RightLeg,
    Limb LeftLeg,
    bool RightLegGrounded,
    bool LeftLegGrounded,
    Expression Face,
    float HeadTilt = 0,
    float BodyLean = 0);
