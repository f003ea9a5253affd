namespace PosePatrol.ContentTools.Audio;

// A chord as semitones above the key's root; Root is the bass note's offset.
public sealed record Chord(int Root, int[] Tones)
{
    public static readonly Chord I = new(0, [0, 4, 7]);
    public static readonly Chord IV = new(5, [5, 9, 12]);
    public static readonly Chord V = new(7, [7, 11, 14]);
    public static readonly Chord Vi = new(9, [9, 12, 16]);
    public static readonly Chord Ii = new(2, [2, 5, 9]);
}
