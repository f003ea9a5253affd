/*
 * Supplies the measurements a figure is built from: constants shared by all builds, and a set of
 * values that Of picks for each BodyShape.
 */
namespace PosePatrol.ContentTools.Characters;

// Proportions in metres of one body shape: a big head on a short body reads as friendly.
public sealed record BodyDims(
    float HalfTop, float HalfBottom, float TorsoHeight, float CornerTop, float CornerBottom,
    float Thigh, float Shin, float UpperArm, float LowerArm, float HipHalf)
{
    public const float Line = 0.035f;
    public const float HeadRadius = 0.43f;
    public const float ArmWidth = 0.13f;
    public const float LegWidth = 0.165f;
    public const float HandRadius = 0.085f;
    public const float ShoeHalfWidth = 0.14f;
    public const float ShoeHeight = 0.15f;

    /// <summary>
    /// Box has no case of its own and takes the last arm. A value added to the enum would silently
    /// get the Box proportions too, until it has a case here.
    /// </summary>
    public static BodyDims Of(BodyShape shape) => shape switch
    {
        BodyShape.Round => new(0.33f, 0.39f, 0.66f, 0.26f, 0.3f, 0.31f, 0.3f, 0.34f, 0.32f, 0.15f),
        BodyShape.Tall => new(0.25f, 0.27f, 0.76f, 0.15f, 0.16f, 0.36f, 0.35f, 0.39f, 0.36f, 0.12f),
        BodyShape.Pear => new(0.23f, 0.4f, 0.68f, 0.18f, 0.28f, 0.31f, 0.3f, 0.34f, 0.32f, 0.15f),
        _ => new(0.35f, 0.34f, 0.68f, 0.1f, 0.12f, 0.32f, 0.31f, 0.35f, 0.33f, 0.16f),
    };
}
