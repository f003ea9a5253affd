/*
 * Measures each figure by rendering its sprite and taking the extent of the opaque pixels in
 * metres. The whole table is filled on the first call to Height, Width or Print, and later calls
 * read the stored values.
 */
using PosePatrol.ContentTools.Art;

namespace PosePatrol.ContentTools.Characters;

// Standing height and width in metres of every character in every pose, measured on the art.
public static class CharacterMetrics
{
    /// <summary>
    /// Lazy lets one thread measure while other first callers wait. If Measure throws, the
    /// exception is kept and thrown again on later access.
    /// </summary>
    private static readonly Lazy<(double Height, double Width)[,]> Sizes = new(Measure);

    public static double Height(int character, int pose) => Sizes.Value[character, pose].Height;

    public static double Width(int character, int pose) => Sizes.Value[character, pose].Width;

    public static void Print(TextWriter output)
    {
        for (var c = 0; c < Sizes.Value.GetLength(0); c++)
        {
            var cells = Enumerable.Range(0, Sizes.Value.GetLength(1)).Select(p => $"Pose{p + 1} {Height(c, p):F2} x {Width(c, p):F2}");
            output.WriteLine($"Char{c + 1}: " + string.Join("   ", cells));
        }
    }

    private static (double, double)[,] Measure()
    {
        var result = new (double, double)[CharacterLooks.All.Count, CharacterGenerator.PosesPerCharacter];
        for (var c = 0; c < result.GetLength(0); c++)
        {
            for (var p = 0; p < result.GetLength(1); p++)
            {
                // Disposed on each pass, so no more than one rendered bitmap is held at a time.
                using var sprite = CharacterGenerator.Render(CharacterLooks.All[c], PoseRigs.All[p]);
                result[c, p] = (SpriteMetrics.OpaqueHeight(sprite, CharacterCanvas.PixelsPerUnit),
                    SpriteMetrics.OpaqueWidth(sprite, CharacterCanvas.PixelsPerUnit));
            }
        }
        return result;
    }
}
