/*
 * Builds crowd sounds by layering many short voices on one track. The random draws come from one
 * seeded generator in a fixed order, so adding or moving a draw changes the voices after it.
 */
using PosePatrol.ContentTools.Output;
using static PosePatrol.ContentTools.Audio.Instruments;
using static PosePatrol.ContentTools.Audio.Synth;

namespace PosePatrol.ContentTools.Audio;

// A small synthesised crowd: "ooh" from many detuned voices gliding down, applause
// from a swarm of filtered noise claps.
public static class Crowd
{
    public static Track Oohs(ulong seed, double pitch)
    {
        var rng = new Rng(seed);
        var t = new Track(1.5);
        for (var v = 0; v < 14; v++)
        {
            var f = rng.Range(170, 330) * pitch;
            var voice = Tone(rng.Range(1.1, 1.4), f, f * 0.78, Shape.Triangle, 0.18, 0.6, 0.015);
            t.Add(rng.Range(0, 0.08), LowPass(voice, 900), 0.12f);
        }
        t.Add(0, LowPass(Noise(1.3, seed + 50, 0.2, 0.5), 700), 0.08f);
        return t;
    }

    public static Track Applause(ulong seed, double seconds)
    {
        var rng = new Rng(seed);
        var t = new Track(seconds + 0.1);
        var claps = (int)(seconds * 90);
        for (var i = 0; i < claps; i++)
        {
            // The power crowds claps towards the start: a draw of 0.5 lands at about 0.41 of the
            // length.
            var at = seconds * Math.Pow(rng.NextDouble(), 1.3);
            // Fades in over 0.25 s and out over the last 60%: in a 2 s clip, a clap at 1.4 s has
            // swell 0.5.
            var swell = Math.Min(1, at / 0.25) * Math.Min(1, (seconds - at) / (seconds * 0.6));
            t.Add(at, Clap(rng.NextULong(), rng.Range(600, 1100), rng.Range(2500, 4500)), (float)(swell * rng.Range(0.3, 0.7)));
        }
        return t;
    }
}
