using PosePatrol.Engine;

namespace PosePatrol.Game;

public sealed partial class Level
{
    /// One character of a level: who, the pose it must show and its target slot.
    public sealed class LevelConfig
    {
        /// Matched against <see cref="CharacterData.index"/>.
        public CharacterType character;

        /// Index into the character's pose list.
        public Pose pose;

        /// The target slot; its outline is drawn there.
        public Transform reftTf = null!;
    }
}
