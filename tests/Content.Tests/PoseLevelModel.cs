namespace PosePatrol.Content.Tests;

// The pose level's pass rule reduced to what a level file decides: characters spawn
// evenly along the start line in pose 0, lookups by character take the first config,
// and the level passes when every character's last release was within 0.25 of its slot
// and it shows its required pose.
public sealed class PoseLevelModel
{
    public const double OffsetDistanceCheck = 0.25;

    private readonly (int Character, int Pose, double X, double Y)[] configs;
    private readonly (double X, double Y)[] positions;
    private readonly int[] poses;
    private readonly double[] distances;

    public PoseLevelModel((int Character, int Pose, double X, double Y)[] configs, (double X, double Y) left, (double X, double Y) right)
    {
        this.configs = configs;
        var n = configs.Length;
        var d = Math.Sqrt(Math.Pow(right.X - left.X, 2) + Math.Pow(right.Y - left.Y, 2));
        positions = Enumerable.Range(0, n).Select(i => (left.X + d / (n + 1) * (i + 1), -3.0)).ToArray();
        poses = new int[n];
        distances = Enumerable.Repeat(500.0, n).ToArray();
    }

    public int Count => configs.Length;

    public void Tap(int i) => poses[i] = (poses[i] + 1) % 4;

    public void DragAndRelease(int i, double x, double y)
    {
        positions[i] = (x, y);
        var target = configs.First(c => c.Character == configs[i].Character);
        distances[i] = Math.Sqrt(Math.Pow(target.X - x, 2) + Math.Pow(target.Y - y, 2));
    }

    public bool IsComplete() =>
        Enumerable.Range(0, Count).All(i => poses[i] == configs[i].Pose && distances[i] <= OffsetDistanceCheck);

    // Plays the level the way a careful player reads it: for each character, tap until
    // it shows the outlined pose, then drop it on its outline. Returns the step at which
    // the level passed, or -1.
    public int PlayByTheOutlines()
    {
        for (var i = 0; i < Count; i++)
        {
            for (var taps = 0; taps < 4 && poses[i] != configs[i].Pose; taps++) Tap(i);
            DragAndRelease(i, configs[i].X, configs[i].Y);
            if (IsComplete()) return i;
        }
        return -1;
    }
}
