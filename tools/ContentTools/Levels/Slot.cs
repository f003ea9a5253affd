namespace PosePatrol.ContentTools.Levels;

// One character of a level: which one, its required pose (0-3) and, for pose levels,
// where its slot is (metres, the point under its feet).
public sealed record Slot(int Character, int Pose, double X = 0, double Y = 0);
