namespace PosePatrol.Game;

public sealed partial class PyramidLevel
{
    /// What a pyramid level asks for: the seconds allowed and the characters to stack, in layout order.
    public sealed class LevelData
    {
        /// Seconds on the level timer.
        public int levelTime = 20;

        /// One entry per character, in layout order.
        public List<LevelConfig> configs = new();
    }

    /// One character of a pyramid level and the pose picture it is shown in.
    public sealed class LevelConfig
    {
        public CharacterType character;
        public Pose pose;
    }
}
