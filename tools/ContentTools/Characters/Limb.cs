namespace PosePatrol.ContentTools.Characters;

// A two-segment limb by absolute angles in degrees from straight down; positive turns
// outwards (away from the body's centre line), 180 points straight up.
public readonly record struct Limb(float Upper, float Lower);
