/*
 * Mixes one tune into a looping Track: the composed melody first, then harmony and drums bar by
 * bar, then an echo over the whole mix. Harmony and Drums return nothing; they add voices to the
 * shared track at times in seconds from the start of the tune. The echo has to stay last, because
 * it repeats only what is already in the buffer.
 */
using static PosePatrol.ContentTools.Audio.Instruments;

namespace PosePatrol.ContentTools.Audio;

// Renders a tune into a looping track: melody, bass, chords and drums.
public static class TuneRenderer
{
    public static Track Render(Tune tune)
    {
        var t = new Track(tune.Seconds, loop: true);
        var beat = tune.BeatSeconds;
        foreach (var n in Melody.Compose(tune))
            t.Add(n.Beat * beat, Lead(n.Midi, n.Length * beat * 0.95 + 0.08), 0.2f);
        for (var bar = 0; bar < tune.Bars; bar++)
        {
            var chord = tune.Progression[bar % tune.Progression.Length];
            var at = bar * tune.BarSeconds;
            Harmony(t, tune, chord, at);
            Drums(t, tune, at, (ulong)bar);
        }
        t.Echo(tune.BeatSeconds * 0.75, 0.22f, 3); // a dotted-eighth echo gives the room some air
        return t;
    }

    private static void Harmony(Track t, Tune tune, Chord chord, double at)
    {
        var beat = tune.BeatSeconds;
        // The bass sits two octaves under the key: key 60 with a chord root of 7 gives 60 - 24 + 7
        // = 43.
        var bassNote = tune.Key - 24 + chord.Root;
        if (tune.Lively)
        {
            // Every fourth eighth note jumps up a fifth (7 semitones), so a bar plays root, root,
            // root, fifth, twice over.
            for (var e = 0; e < 8; e++) t.Add(at + e * beat / 2, Bass(bassNote + (e % 4 == 3 ? 7 : 0), beat * 0.45), 0.3f);
            // Tones are taken in the order 0 1 2 0 1 2 0 1 and start again each bar, so a chord
            // needs at least three.
            for (var e = 0; e < 8; e++) t.Add(at + e * beat / 2, Pluck(tune.Key + chord.Tones[e % 3], beat * 0.5), 0.07f);
        }
        else
        {
            t.Add(at, Bass(bassNote, beat * 1.8), 0.34f);
            t.Add(at + 2 * beat, Bass(bassNote + 7, beat * 1.8), 0.3f);
            t.Add(at, Pad(chord.Tones.Select(x => tune.Key - 12 + x).ToArray(), tune.BarSeconds), 0.35f);
        }
    }

    private static void Drums(Track t, Tune tune, double at, ulong bar)
    {
        var beat = tune.BeatSeconds;
        t.Add(at, Kick(), 0.5f);
        t.Add(at + 2 * beat, Kick(), 0.5f);
        if (tune.Lively) t.Add(at + 2.5 * beat, Kick(), 0.35f);
        t.Add(at + beat, Snare(bar * 2 + 1), tune.Lively ? 0.22f : 0.14f);
        t.Add(at + 3 * beat, Snare(bar * 2 + 2), tune.Lively ? 0.22f : 0.14f);
        for (var e = 0; e < 8; e++) t.Add(at + e * beat / 2, Hat(bar * 8 + (ulong)e + 100), e % 2 == 0 ? 0.07f : 0.045f);
        if ((int)bar != tune.Bars - 1) return;
        // A short fill on the last beat leads the loop back into its first bar.
        for (var k = 0; k < 4; k++) t.Add(at + (3 + k / 4.0) * beat, Snare(900 + (ulong)k), 0.1f + 0.04f * k);
    }
}
