using System.Numerics;

namespace PosePatrol.Game;

public sealed partial class PyramidLevelManager
{
    /// Where the tutorial hand's stroke starts and ends, world units.
    public sealed class TutData
    {
        public Vector3 startPos;
        public Vector3 endPos;
    }
}
