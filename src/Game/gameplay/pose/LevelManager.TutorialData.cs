using System.Numerics;

namespace PosePatrol.Game;

public sealed partial class LevelManager
{
    /// Where the first-level tutorial hand taps and drags, in world units.
    public sealed class TutorialData
    {
        /// Where the hand is first shown.
        public Vector3 tapPos;

        /// Where each drag demonstration starts.
        public Vector3 rootDragPos;

        /// Where it ends.
        public Vector3 targetDragPos;

        /// Object name of the character the tutorial asks the player to tap.
        public string characterName = "";
    }
}
