namespace PosePatrol.ContentTools.Audio;

// A mono sample buffer that voices are mixed into. In loop mode whatever runs past the
// end wraps to the start, which makes a tune loop without a seam.
public sealed class Track
{
    public Track(double seconds, bool loop = false)
    {
        Samples = new float[(int)Math.Round(seconds * Wave.SampleRate)];
        Loop = loop;
    }

    public float[] Samples { get; }
    public bool Loop { get; }
    public int Length => Samples.Length;

    public void Add(double startSeconds, float[] voice, float gain = 1)
    {
        var start = (int)Math.Round(startSeconds * Wave.SampleRate);
        for (var i = 0; i < voice.Length; i++)
        {
            var at = start + i;
            if (Loop) at %= Samples.Length;
            else if (at >= Samples.Length) break;
            if (at < 0) continue;
            Samples[at] += voice[i] * gain;
        }
    }

    // A few fading repeats of the whole mix, softened; in loop mode they wrap round too.
    public void Echo(double delaySeconds, float feedback, int repeats)
    {
        var d = (int)Math.Round(delaySeconds * Wave.SampleRate);
        var dry = (float[])Samples.Clone();
        var wet = Synth.LowPass(dry, 2500);
        for (var k = 1; k <= repeats; k++)
        {
            var gain = MathF.Pow(feedback, k);
            for (var i = 0; i < Samples.Length; i++)
            {
                var from = i - k * d;
                if (Loop) from = ((from % Samples.Length) + Samples.Length) % Samples.Length;
                else if (from < 0) continue;
                Samples[i] += wet[from] * gain;
            }
        }
    }

    // Scales to a loudness (RMS, dBFS) but never lets the loudest sample pass peakDb, so
    // long tones and short clicks sound about equally loud without clipping.
    public float[] Normalised(double peakDb, double rmsDb)
    {
        var peak = Samples.Max(MathF.Abs);
        if (peak <= 0) return Samples;
        var rms = Math.Sqrt(Samples.Average(s => (double)s * s));
        var scale = Math.Min(Math.Pow(10, peakDb / 20) / peak, Math.Pow(10, rmsDb / 20) / rms);
        return Samples.Select(s => (float)(s * scale)).ToArray();
    }
}
