namespace PosePatrol.Game;

/// Shape of a content/decor/<category>.json file.
/// Fields the loader must see are nullable, so that a missing one is told apart from a zero.
internal sealed class DecorFile<T>
{
    public List<T?>? list;
}
