/*
 * Runs the whole content build in a fixed order: art and audio generators, level plans and their
 * output, contact sheets, then the manifest. There is no error handling, so an exception in any
 * step ends the run before the manifest is written.
 */
using PosePatrol.ContentTools.Ads;
using PosePatrol.ContentTools.Audio;
using PosePatrol.ContentTools.Characters;
using PosePatrol.ContentTools.Decor;
using PosePatrol.ContentTools.Levels;
using PosePatrol.ContentTools.Output;
using PosePatrol.ContentTools.Officer;
using PosePatrol.ContentTools.Sheets;
using PosePatrol.ContentTools.Spin;
using PosePatrol.ContentTools.Ui;

namespace PosePatrol.ContentTools;

// Runs every generator into one sink; the manifest comes last so it covers all files.
public static class Generator
{
    public static void Run(ContentSink sink)
    {
        CharacterGenerator.Generate(sink);
        BackgroundGenerator.Generate(sink);
        LevelPropsGenerator.Generate(sink);
        DecorGenerator.Generate(sink);
        UiGenerator.Generate(sink);
        AdArtGenerator.Generate(sink);
        LuckySpinGenerator.Generate(sink);
        OfficerGenerator.Generate(sink);
        AudioGenerator.Generate(sink);
        // Each plan is built once and handed to both the writer and the sheets, so the sheets show
        // the same levels that were written.
        var pose = PoseLevelPlan.Build();
        var pyramid = PyramidLevelPlan.Build();
        LevelWriter.Generate(sink, pose, pyramid);
        // Opened after the generators, so sheets can load this run's pictures from the content
        // folder; the cache is shared by them and disposed before the manifest.
        using (var sprites = new SpriteCache(Path.Combine(sink.RepoRoot, "content")))
        {
            CharacterSheet.Write(sink, sprites);
            LevelSheet.WritePose(sink, pose, sprites);
            LevelSheet.WritePyramid(sink, pyramid, sprites);
            LevelSheet.WritePreview(sink, pose, sprites);
            DecorSheet.Write(sink, sprites);
            UiSheet.Write(sink, sprites);
            OfficerSheet.Write(sink, sprites);
            WheelSheet.Write(sink, sprites);
            BackdropSheet.Write(sink, sprites);
        }
        sink.WriteManifest();
    }
}
