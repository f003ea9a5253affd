/*
 * Pairs each effect name with a recipe that builds its track. The table holds delegates, so
 * nothing is synthesised until Make is called, and each call builds a new track. The private
 * builders place instrument voices and raw tones at set times on a track long enough to hold them.
 * Random parts use fixed seeds, so a rerun draws the same values.
 */
using PosePatrol.ContentTools.Output;
using static PosePatrol.ContentTools.Audio.Instruments;
using static PosePatrol.ContentTools.Audio.Synth;

namespace PosePatrol.ContentTools.Audio;

// Every effect the game plays by name, the state cues and the toast sounds.
public static class SoundEffects
{
    /// <summary>
    /// Names must be unique, because the name becomes the file name and two equal ones would write
    /// to the same path.
    /// </summary>
    public static readonly IReadOnlyList<SoundEffect> All =
    [
        new("sfx_intro", () => Arpeggio([72, 76, 79, 84], 0.11, 0.9)),
        new("sfx_click", () => One(0.06, Tone(0.06, 950, 600, Shape.Sine, 0.001, 0.018))),
        new("sfx_type", Typing),
        new("sfx_timer_0", () => One(0.12, Mix(Tone(0.12, 1250, 1200, Shape.Sine, 0.001, 0.025), Gain(Hat(3), 0.3f)))),
        new("sfx_timer_1", () => One(0.12, Mix(Tone(0.12, 880, 860, Shape.Sine, 0.001, 0.03), Gain(Hat(4), 0.3f)))),
        new("sfx_crowd_oohs_01", () => Crowd.Oohs(1, 1.0)),
        new("sfx_crowd_oohs_02", () => Crowd.Oohs(2, 0.9)),
        new("sfx_crowd_oohs_03", () => Crowd.Oohs(3, 1.1)),
        new("sfx_crowd_applause_01", () => Crowd.Applause(11, 2.0)),
        new("sfx_crowd_applause_02", () => Crowd.Applause(12, 2.4)),
        new("sfx_crowd_applause_03", () => Crowd.Applause(13, 1.8)),
        new("sfx_score_loop", ScoreLoop),
        new("sfx_score_stop", () => Arpeggio([84, 91], 0.07, 0.6)),
        new("winClip", Fanfare),
        new("completeClip", () => Arpeggio([79, 84, 88], 0.09, 0.7)),
        new("policeWinClip", () => Whistles([(0.0, 0.12), (0.18, 0.12)], 2400, 0)),
        new("loseClip", SadHorn),
        new("policeLoseClip", () => Whistles([(0.0, 0.18), (0.26, 0.7)], 2200, 28)),
        new("changePoseClip", () => One(0.16, Tone(0.16, 320, 760, Shape.Triangle, 0.004, 0.07, 0.02))),
        new("tiktakClip", () => One(0.1, Mix(Tone(0.1, 1800, 1700, Shape.Sine, 0.0008, 0.012), Gain(Hat(8), 0.5f)))),
        new("sfx_toast_notification", () => Arpeggio([81, 88], 0.1, 0.5)),
        new("sfx_toast_error", () => Buzz()),
        new("sfx_toast_unlock", () => Arpeggio([76, 80, 83, 88, 92], 0.06, 0.9)),
    ];

    private static Track One(double seconds, float[] voice)
    {
        var t = new Track(seconds);
        t.Add(0, voice);
        return t;
    }

    private static Track Arpeggio(int[] notes, double step, double tail)
    {
        // The last bell starts one step before the tail begins, so the track has a step to spare:
        // the intro's last note ends at 0.33 + 0.9 = 1.23 s of 1.34.
        var t = new Track(step * notes.Length + tail);
        for (var i = 0; i < notes.Length; i++) t.Add(i * step, Bell(notes[i], tail), 0.6f);
        return t;
    }

    private static Track Typing()
    {
        var t = new Track(0.7);
        var rng = new Rng(21);
        // Random gaps give between 6 and 10 clicks. The last starts before 0.6 s and lasts 0.05 s,
        // so it fits in the 0.7 s track.
        for (var at = 0.02; at < 0.6; at += rng.Range(0.06, 0.11)) t.Add(at, Clap(rng.NextULong(), 1500, 6000), 0.8f);
        return t;
    }

    private static Track ScoreLoop()
    {
        // Exactly 8 blips in 0.5 s so the loop repeats evenly.
        var t = new Track(0.5, loop: true);
        // Blips start 0.0625 s apart and alternate between 1568 and 1768 Hz. The last ends at
        // 0.4875 s, so no sound is cut at the loop point.
        for (var i = 0; i < 8; i++) t.Add(i / 16.0, Tone(0.05, 1568 + i % 2 * 200, 1568 + i % 2 * 200, Shape.Sine, 0.001, 0.012), 0.5f);
        return t;
    }

    private static Track Fanfare()
    {
        var t = new Track(1.7);
        int[] notes = [67, 72, 76, 79];
        // Notes start 0.11 s apart but last 0.16 s, so they overlap, and the fourth ends at 0.49
        // s, just after the chord enters at 0.46.
        for (var i = 0; i < notes.Length; i++) t.Add(i * 0.11, Lead(notes[i], 0.16), 0.35f);
        foreach (var m in new[] { 72, 76, 79, 84 }) t.Add(0.46, Lead(m, 1.1), 0.18f);
        t.Add(0.46, Bell(96, 1.0), 0.25f);
        return t;
    }

    private static Track SadHorn()
    {
        var t = new Track(1.9);
        int[] notes = [67, 66, 65, 64];
        // Halving the frequency drops the notes an octave. The loop plays only the first three;
        // the fourth follows at 3 * 0.36 = 1.08 s as a longer note that sags a semitone.
        for (var i = 0; i < 3; i++) t.Add(i * 0.36, LowPass(Tone(0.34, Freq(notes[i]) / 2, Freq(notes[i]) / 2, Shape.Saw, 0.03, 0.4, 0.01), 1200), 0.8f);
        t.Add(1.08, LowPass(Tone(0.8, Freq(64) / 2, Freq(63) / 2, Shape.Saw, 0.03, 0.5, 0.03), 1100), 0.8f);
        return t;
    }

    private static Track Whistles((double At, double Length)[] blasts, double freq, double trill)
    {
        // Sized by the blast that ends last, so their order doesn't matter; at least one is
        // needed, as Max throws on an empty array.
        var t = new Track(blasts.Max(b => b.At + b.Length) + 0.05);
        // A trill of 0 becomes 0.01 Hz, so slow that the pitch drifts only about 0.03% in a 0.12 s
        // blast.
        foreach (var (at, length) in blasts) t.Add(at, Whistle(length, freq, trill == 0 ? 0.01 : trill), 0.6f);
        return t;
    }

    private static Track Buzz()
    {
        var t = new Track(0.4);
        t.Add(0, LowPass(Tone(0.14, 180, 170, Shape.Square, 0.004, 0), 1400), 0.6f);
        // Starts 0.04 s after the first buzz ends, so the two are heard apart.
        t.Add(0.18, LowPass(Tone(0.18, 150, 140, Shape.Square, 0.004, 0), 1400), 0.6f);
        return t;
    }
}
