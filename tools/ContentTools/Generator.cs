using PosePatrol.ContentTools.Characters;
using PosePatrol.ContentTools.Output;
using PosePatrol.ContentTools.Sheets;

namespace PosePatrol.ContentTools;

// Runs every generator into one sink; the manifest comes last so it covers all files.
public static class Generator
{
    public static void Run(ContentSink sink)
    {
        CharacterGenerator.Generate(sink);
        CharacterSheet.Write(sink);
        sink.WriteManifest();
    }
}
