namespace PosePatrol.Game;

/// The save file format: one MS-NRBF stream of the `GameData` graph.
public static class SaveFormat
{
    /// The graph as a new byte array.
    public static byte[] Serialize(GameData data)
    {
        SaveWriter writer = SaveWriter.Shared;
        writer.Write(data);
        return writer.Written.ToArray();
    }

    /// Writes the graph to `stream`.
    public static void Serialize(GameData data, Stream stream)
    {
        SaveWriter writer = SaveWriter.Shared;
        writer.Write(data);
        stream.Write(writer.Written);
    }

    /// Reads a graph from the first `length` bytes; bytes after the message end are ignored.
    public static SaveReadResult Deserialize(byte[] bytes, int length) => SaveReader.Read(bytes, length);

    /// Reads a graph from a whole byte array.
    public static SaveReadResult Deserialize(byte[] bytes) => SaveReader.Read(bytes, bytes.Length);
}
