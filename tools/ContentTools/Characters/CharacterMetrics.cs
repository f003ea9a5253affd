using PosePatrol.ContentTools.Art;

namespace PosePatrol.ContentTools.Characters;

// Standing height in metres of every character in every pose, measured on the art.
public static class CharacterMetrics
{
    private static readonly Lazy<double[,]> Heights = new(Measure);

    public static double Height(int character, int pose) => Heights.Value[character, pose];

    private static double[,] Measure()
    {
        var result = new double[CharacterLooks.All.Count, CharacterGenerator.PosesPerCharacter];
        for (var c = 0; c < result.GetLength(0); c++)
        {
            for (var p = 0; p < result.GetLength(1); p++)
            {
                using var sprite = CharacterGenerator.Render(CharacterLooks.All[c], PoseRigs.All[p]);
                result[c, p] = SpriteMetrics.OpaqueHeight(sprite, CharacterCanvas.PixelsPerUnit);
            }
        }
        return result;
    }
}
