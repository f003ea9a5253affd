/*
 * Synthesises the effects and then the tunes, brings each to its group's peak and loudness
 * settings and writes it as a WAV file. The tunes start only when the effects are done, because
 * Parallel.ForEach blocks.
 */
using PosePatrol.ContentTools.Output;

namespace PosePatrol.ContentTools.Audio;

public static class AudioGenerator
{
    public const double EffectPeakDb = -3;
    public const double MusicPeakDb = -1.5;
    public const double EffectLoudnessDb = -18;
    public const double MusicLoudnessDb = -17;

    public static readonly IReadOnlyList<Tune> Tunes =
    [
        new("Resources/Bgm/11. Bgm Menu.wav", 120, 16, 60, [Chord.I, Chord.Vi, Chord.IV, Chord.V], 31, false),
        new("Resources/Bgm/01. Bgm Gameplay.wav", 128, 16, 67, [Chord.I, Chord.V, Chord.Vi, Chord.IV], 47, true),
    ];

    public static void Generate(ContentSink sink)
    {
        // WriteContent is called from several threads at once, so the sink must accept that.
        Parallel.ForEach(SoundEffects.All, effect =>
            sink.WriteContent(effect.Path, Wave.Encode(effect.Make().Normalised(EffectPeakDb, EffectLoudnessDb))));
        Parallel.ForEach(Tunes, tune =>
            sink.WriteContent(tune.Path, Wave.Encode(TuneRenderer.Render(tune).Normalised(MusicPeakDb, MusicLoudnessDb))));
    }
}
