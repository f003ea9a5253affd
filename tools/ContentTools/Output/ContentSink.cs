using System.Security.Cryptography;
using System.Text;

namespace PosePatrol.ContentTools.Output;

// Every generated file goes through here, so the manifest of hashes is complete
// and a regeneration can be compared with what is committed.
public sealed class ContentSink
{
    private readonly SortedDictionary<string, string> hashes = new(StringComparer.Ordinal);

    public ContentSink(string repoRoot)
    {
        RepoRoot = repoRoot;
    }

    public string RepoRoot { get; }

    public IReadOnlyDictionary<string, string> Hashes => hashes;

    // Path is relative to the repository root, with forward slashes.
    public void Write(string relativePath, byte[] bytes)
    {
        var full = Path.Combine(RepoRoot, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
        lock (hashes)
        {
            hashes[relativePath] = Convert.ToHexString(SHA256.HashData(bytes)).ToLowerInvariant();
        }
    }

    public void WriteText(string relativePath, string text) =>
        Write(relativePath, new UTF8Encoding(false).GetBytes(text.Replace("\r\n", "\n")));

    // Content paths are relative to content/, as the game's loaders read them.
    public void WriteContent(string contentPath, byte[] bytes) => Write("content/" + contentPath, bytes);

    public void WriteManifest()
    {
        var sb = new StringBuilder();
        foreach (var (path, hash) in hashes)
        {
            if (path == ManifestPath) continue;
            sb.Append(hash).Append("  ").Append(path).Append('\n');
        }
        WriteText(ManifestPath, sb.ToString());
    }

    public const string ManifestPath = "content/manifest.sha256";
}
