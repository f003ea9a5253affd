using PosePatrol.ContentTools.Output;

namespace PosePatrol.ContentTools.Audio;

// Small building blocks for the effects and the tunes; every voice has soft edges so
// nothing clicks.
public static class Synth
{
    public const int Rate = Audio.Wave.SampleRate;

    public static double Freq(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);

    public enum Shape { Sine, Triangle, Square, Saw }

    // A tone with a pitch glide from f0 to f1, attack and exponential release.
    public static float[] Tone(double seconds, double f0, double f1, Shape shape, double attack = 0.005, double decay = 0, double vibrato = 0)
    {
        var n = (int)(seconds * Rate);
        var data = new float[n];
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)Rate;
            var f = f0 + (f1 - f0) * (i / (double)n);
            f *= 1 + vibrato * Math.Sin(2 * Math.PI * 5.5 * t);
            phase += f / Rate;
            data[i] = (float)(Oscillator(shape, phase) * Envelope(t, seconds, attack, decay));
        }
        return data;
    }

    public static double Oscillator(Shape shape, double phase)
    {
        var p = phase - Math.Floor(phase);
        return shape switch
        {
            Shape.Sine => Math.Sin(2 * Math.PI * p),
            Shape.Triangle => 1 - 4 * Math.Abs(p - 0.5),
            // Softened square and saw: a few harmonics only, friendlier than the raw shapes.
            Shape.Square => (Math.Sin(2 * Math.PI * p) + Math.Sin(6 * Math.PI * p) / 3 + Math.Sin(10 * Math.PI * p) / 5) * 0.9,
            _ => (Math.Sin(2 * Math.PI * p) - Math.Sin(4 * Math.PI * p) / 2 + Math.Sin(6 * Math.PI * p) / 3) * 0.7,
        };
    }

    // Attack ramp, then either an exponential decay (decay > 0) or a hold, and a short release.
    public static double Envelope(double t, double length, double attack, double decay)
    {
        var a = attack > 0 ? Math.Min(1, t / attack) : 1;
        var d = decay > 0 ? Math.Exp(-(t - Math.Min(t, attack)) / decay) : 1;
        var release = Math.Min(1, (length - t) / 0.015);
        return a * d * Math.Max(0, release);
    }

    public static float[] Noise(double seconds, ulong seed, double attack, double decay)
    {
        var rng = new Rng(seed);
        var n = (int)(seconds * Rate);
        var data = new float[n];
        for (var i = 0; i < n; i++)
            data[i] = (float)((rng.NextDouble() * 2 - 1) * Envelope(i / (double)Rate, seconds, attack, decay));
        return data;
    }

    // One-pole filters: enough to turn noise into claps, hats and breath.
    public static float[] LowPass(float[] x, double cutoff)
    {
        var a = 1 - Math.Exp(-2 * Math.PI * cutoff / Rate);
        var y = new float[x.Length];
        double s = 0;
        for (var i = 0; i < x.Length; i++) y[i] = (float)(s += a * (x[i] - s));
        return y;
    }

    public static float[] HighPass(float[] x, double cutoff)
    {
        var low = LowPass(x, cutoff);
        return x.Select((v, i) => v - low[i]).ToArray();
    }

    public static float[] BandPass(float[] x, double low, double high) => LowPass(HighPass(x, low), high);

    public static float[] Mix(params float[][] voices)
    {
        var n = voices.Max(v => v.Length);
        var y = new float[n];
        foreach (var v in voices) for (var i = 0; i < v.Length; i++) y[i] += v[i];
        return y;
    }

    public static float[] Gain(float[] x, float g) => x.Select(v => v * g).ToArray();
}
