namespace PosePatrol.Game;

/// Authored content that the game cannot start with; the message names the file, the entry
/// and the field.
public sealed class ContentException : Exception
{
    public ContentException(string file, string entry, string field, string problem, Exception? inner = null)
        : base(Compose(file, entry, field, problem), inner)
    {
        File = file;
        Entry = entry;
        Field = field;
    }

    /// The file, relative to the content folder.
    public string File { get; }

    /// The entry inside the file ("list[3]", "configs[0]"), empty for the whole file.
    public string Entry { get; }

    /// The field of the entry, empty when the problem is not one field.
    public string Field { get; }

    private static string Compose(string file, string entry, string field, string problem)
    {
        string where = "content/" + file;
        if (entry.Length > 0) where += ": " + entry;
        if (field.Length > 0) where += ": field \"" + field + "\"";
        return where + ": " + problem;
    }
}
