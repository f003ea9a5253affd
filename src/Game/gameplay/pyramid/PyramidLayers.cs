using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The physics layers of the pyramid scene and which of them meet. Each character carries three copies of its
/// traced outline: the stacking shape (meets other characters; the finger's probe looks only at it), the keeper
/// (meets only the ground, walls and ceiling, so even a character carried as a trigger stays in the window) and
/// the sensor (meets only the target line). Until its first let-go the stacking shape is a trigger on a layer of
/// its own that meets nothing: nothing listens to it, and every overlap test of a trigger costs garbage in the
/// physics engine each step (a carried character over the pile, a landed one beside the row).
public static class PyramidLayers
{
    public const string Character = "PyramidCharacter";
    public const string Waiting = "PyramidWaiting";
    public const string Keeper = "PyramidKeeper";
    public const string Sensor = "PyramidSensor";
    public const string Bounds = "PyramidBounds";
    public const string TargetLine = "TargetLine";

    /// Tag of the target line's collider.
    public const string TargetLineTag = "TargetLine";

    /// Registers the layers and sets the collision matrix of the running world.
    public static void Register()
    {
        int character = LayerMask.Register(Character);
        int keeper = LayerMask.Register(Keeper);
        int sensor = LayerMask.Register(Sensor);
        int bounds = LayerMask.Register(Bounds);
        int line = LayerMask.Register(TargetLine);
        int waiting = LayerMask.Register(Waiting);
        int[] all = { character, keeper, sensor, bounds, line, waiting };
        for (int layer = 0; layer < LayerMask.LayerCount; layer++)
            foreach (int ours in all)
                Physics2D.IgnoreLayerCollision(ours, layer, !Meets(ours, layer, character, keeper, sensor, bounds, line));
    }

    private static bool Meets(int a, int b, int character, int keeper, int sensor, int bounds, int line)
        => (a == character && b == character)
           || (a == keeper && b == bounds) || (a == bounds && b == keeper)
           || (a == sensor && b == line) || (a == line && b == sensor);

    /// Layer mask of the finger's probe.
    public static int PickMask => LayerMask.GetMask(Character, Waiting);
}
