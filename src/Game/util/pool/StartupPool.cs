using PosePatrol.Engine;

namespace PosePatrol.Game;

/// An authored start-up pool: how many idle copies of which template to make.
public sealed class StartupPool
{
    /// Number of idle copies to make.
    public int size;

    /// The template to copy.
    public Prefab? template;

    /// An empty entry (filled in by authoring code).
    public StartupPool() { }

    /// An entry for <paramref name="template"/> with <paramref name="size"/> idle copies.
    public StartupPool(int size, Prefab? template)
    {
        this.size = size;
        this.template = template;
    }
}
