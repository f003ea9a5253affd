/*
 * Shapes Synth tones and noise into instrument voices, each returned as an array of samples that a
 * caller places on a track. Pitched voices take MIDI numbers and seconds, while the snare, hat and
 * clap take a noise seed so that hits can differ.
 */
using static PosePatrol.ContentTools.Audio.Synth;

namespace PosePatrol.ContentTools.Audio;

// The voices of our little orchestra, all synthesised.
public static class Instruments
{
    // A glockenspiel-like bell: sine with a quieter octave, quick decay.
    public static float[] Bell(int midi, double seconds) => Mix(
        Tone(seconds, Freq(midi), Freq(midi), Shape.Sine, 0.003, seconds * 0.35),
        Gain(Tone(seconds, Freq(midi + 12), Freq(midi + 12), Shape.Sine, 0.002, seconds * 0.15), 0.35f));

    public static float[] Lead(int midi, double seconds) =>
        LowPass(Tone(seconds, Freq(midi), Freq(midi), Shape.Square, 0.012, seconds * 0.9, 0.004), 3200);

    public static float[] Pluck(int midi, double seconds) =>
        LowPass(Tone(seconds, Freq(midi), Freq(midi), Shape.Saw, 0.004, 0.12), 2400);

    public static float[] Bass(int midi, double seconds) =>
        LowPass(Tone(seconds, Freq(midi), Freq(midi), Shape.Triangle, 0.008, seconds * 0.8), 900);

    public static float[] Pad(int[] chord, double seconds) =>
        Mix(chord.Select(m => Gain(Tone(seconds, Freq(m), Freq(m), Shape.Triangle, seconds * 0.25, 0, 0.002), 0.3f)).ToArray());

    /// <summary>
    /// A sine falling from 140 to 45 Hz makes the thump and a quiet 0.02 s noise burst the click.
    /// The noise seed is fixed, so every kick is the same.
    /// </summary>
    public static float[] Kick() => Mix(Tone(0.28, 140, 45, Shape.Sine, 0.002, 0.09), Gain(Noise(0.02, 7, 0.001, 0.004), 0.2f));

    public static float[] Snare(ulong seed) => Mix(
        Gain(BandPass(Noise(0.2, seed, 0.001, 0.05), 900, 6000), 1.4f),
        Gain(Tone(0.1, 220, 180, Shape.Sine, 0.001, 0.03), 0.4f));

    public static float[] Hat(ulong seed) => Gain(HighPass(Noise(0.06, seed, 0.001, 0.015), 6000), 1.3f);

    public static float[] Clap(ulong seed, double low, double high) =>
        BandPass(Noise(0.05, seed, 0.0015, 0.009), low, high);

    // A referee whistle: a bright tone with a fast trill of its pitch.
    public static float[] Whistle(double seconds, double freq, double trill)
    {
        var n = (int)(seconds * Rate);
        var data = new float[n];
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)Rate;
            // The pitch swings 4% either way: 2200 Hz moves between 2112 and 2288.
            var f = freq * (1 + 0.04 * Math.Sin(2 * Math.PI * trill * t));
            // Phase is summed in cycles, sample by sample, because the frequency keeps changing.
            // Computing it as f * t would make the pitch swings grow with time.
            phase += f / Rate;
            data[i] = (float)((Math.Sin(2 * Math.PI * phase) + 0.2 * Math.Sin(4 * Math.PI * phase)) * Envelope(t, seconds, 0.01, 0));
        }
        return Mix(data, Gain(BandPass(Noise(seconds, 99, 0.01, 0), 2000, 5000), 0.12f));
    }
}
