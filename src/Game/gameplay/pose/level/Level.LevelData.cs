namespace PosePatrol.Game;

public sealed partial class Level
{
    /// What a level asks for: the seconds allowed and one config per character, in line-up order.
    public sealed class LevelData
    {
        /// Seconds on the level timer.
        public int levelTime;

        /// One entry per character, in line-up order.
        public List<LevelConfig> configs = new();
    }
}
