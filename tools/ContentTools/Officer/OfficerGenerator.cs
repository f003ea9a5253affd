/*
 * Renders every frame of the officer's animations to its own sprite in parallel, then writes one
 * JSON file that gives each animation's frame paths, speed and looping by name.
 */
using System.Text.Json.Nodes;
using PosePatrol.ContentTools.Art;
using PosePatrol.ContentTools.Characters;
using PosePatrol.ContentTools.Output;

namespace PosePatrol.ContentTools.Officer;

// Frame sprites share the characters' canvas, scale and feet pivot.
public static class OfficerGenerator
{
    public static void Generate(ContentSink sink)
    {
        var meta = SpriteMeta.Feet(CharacterCanvas.PixelsPerUnit) with { DrawnScale = 1.25 };
        // One flat list of 6 + 8 + 4 = 18 frames spreads the work better than three animations of
        // uneven length.
        var jobs = OfficerAnimations.All.SelectMany(a => Enumerable.Range(0, a.Frames.Count).Select(i => (a, i))).ToArray();
        Parallel.ForEach(jobs, job =>
        {
            using var frame = CharacterGenerator.Render(job.a.Look, job.a.Frames[job.i]);
            SpriteWriter.Write(sink, job.a.FramePath(job.i), frame, meta);
        });
        var animations = new JsonObject();
        // A plain loop keeps the JSON in the order of All, and FramePath names the same paths the
        // sprites were written to.
        foreach (var a in OfficerAnimations.All)
        {
            animations[a.Name] = new JsonObject
            {
                ["frames"] = Json.Strings(Enumerable.Range(0, a.Frames.Count).Select(a.FramePath)),
                ["fps"] = a.Fps,
                ["loop"] = a.Loop,
            };
        }
        sink.WriteContent("officer/officer.json", Json.Bytes(new JsonObject { ["animations"] = animations }));
    }
}
