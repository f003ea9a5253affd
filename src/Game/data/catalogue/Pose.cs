namespace PosePatrol.Game;

/// The four poses of a character.
public enum Pose
{
    Pose1 = 0,
    Pose2 = 1,
    Pose3 = 2,
    Pose4 = 3,
}
