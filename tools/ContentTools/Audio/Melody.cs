/*
 * Composes a tune's lead line as notes timed in beats. Compose makes two phrases and a spare
 * ending from seeds next to each other, then lays them out until the bars run out. Phrase picks a
 * rhythm and chord for each bar, and Pick chooses each pitch from the one before it.
 */
using PosePatrol.ContentTools.Output;

namespace PosePatrol.ContentTools.Audio;

// A singable line: notes from the bar's chord on strong eighths, scale steps between,
// moving mostly by small steps. Phrases repeat (A A' B A) so the tune is memorable.
public static class Melody
{
    public sealed record Note(double Beat, double Length, int Midi);

    private static readonly int[] Scale = [0, 2, 4, 5, 7, 9, 11];

    /// <summary>
    /// Eight eighth-note steps per bar: true starts a note and false holds the one before. Every
    /// row must open with true, or the bar would begin with a rest.
    /// </summary>
    private static readonly bool[][] Rhythms =
    [
        [true, false, true, false, true, true, true, false],
        [true, false, false, true, true, false, true, false],
        [true, true, true, false, true, false, false, false],
        [true, false, true, true, true, false, true, true],
    ];

    public static List<Note> Compose(Tune tune)
    {
        var phraseA = Phrase(tune, new Rng(tune.Seed), 0);
        var phraseB = Phrase(tune, new Rng(tune.Seed + 1), 4);
        var ending = Phrase(tune, new Rng(tune.Seed + 2), 0);
        var notes = new List<Note>();
        var plan = new[] { phraseA, phraseA.Take(3).Concat(ending.Skip(3)).ToList(), phraseB, phraseA };
        // Whole phrases only: the division drops bars beyond a multiple of four.
        for (var p = 0; p < tune.Bars / 4; p++)
        {
            var phrase = plan[p % plan.Length];
            // Copies each note with its beat moved, so phrase A can be reused: phrase 1, bar 2
            // adds (4 + 2) * 4 = 24 beats.
            for (var bar = 0; bar < 4; bar++)
                notes.AddRange(phrase[bar].Select(n => n with { Beat = n.Beat + (p * 4 + bar) * 4 }));
        }
        return notes;
    }

    // Four bars of notes, beats relative to each bar.
    private static List<List<Note>> Phrase(Tune tune, Rng rng, int barOffset)
    {
        var bars = new List<List<Note>>();
        var last = tune.Key + 12 + 4;
        for (var bar = 0; bar < 4; bar++)
        {
            var chord = tune.Progression[(bar + barOffset) % tune.Progression.Length];
            var rhythm = Rhythms[rng.Next(Rhythms.Length)];
            var notes = new List<Note>();
            for (var step = 0; step < 8; step++)
            {
                if (!rhythm[step]) continue;
                var length = 1;
                while (step + length < 8 && !rhythm[step + length]) length++;
                last = Pick(tune, chord, last, step % 2 == 0, rng);
                notes.Add(new Note(step * 0.5, length * 0.5, last));
            }
            bars.Add(notes);
        }
        return bars;
    }

    private static int Pick(Tune tune, Chord chord, int last, bool strong, Rng rng)
    {
        // The upper bound is exclusive, so key 60 allows 69 to 85.
        var low = tune.Key + 9;
        var high = tune.Key + 26;
        // Strong steps take chord tones up to 7 semitones away and may repeat the last pitch; weak
        // steps take scale notes 1 to 5 away. With no candidate the last pitch is kept.
        var candidates = Enumerable.Range(low, high - low)
            .Where(m => strong ? chord.Tones.Any(t => (m - tune.Key - t) % 12 == 0) : Scale.Contains(((m - tune.Key) % 12 + 12) % 12))
            .Where(m => Math.Abs(m - last) <= 5 && m != last || Math.Abs(m - last) <= 7 && strong)
            .ToList();
        return candidates.Count == 0 ? last : candidates[rng.Next(candidates.Count)];
    }
}
