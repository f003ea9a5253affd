namespace PosePatrol.ContentTools.Audio;

// What makes one tune: tempo, length, key, harmony, a seed for its melody and how busy
// its drums are. Bars is a multiple of the progression's length.
public sealed record Tune(string Path, int Bpm, int Bars, int Key, Chord[] Progression, ulong Seed, bool Lively)
{
    public double BeatSeconds => 60.0 / Bpm;
    public double BarSeconds => BeatSeconds * 4;
    public double Seconds => BarSeconds * Bars;
}
