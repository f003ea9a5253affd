/*
 * Holds the fixed cast that CharacterGenerator and CharacterMetrics read by index. The position in
 * the list, not the Name, decides the file name, so reordering entries moves a figure to other
 * files. Both readers size their work by the list's count, so a new entry is rendered and measured
 * without further changes there.
 */
using PosePatrol.ContentTools.Art;

namespace PosePatrol.ContentTools.Characters;

// The cast, in catalogue order (Char1..Char8). Each differs in colour, body and head.
public static class CharacterLooks
{
    /// <summary>
    /// The first five colours are shirt, pants, skin, hair and shoes; the hat colour follows the
    /// headwear. It must be given even with Headwear.None, where HatPainter draws nothing.
    /// </summary>
    public static readonly IReadOnlyList<CharacterLook> All =
    [
        new("Char1", Ink.Hex("#EE4B4B"), Ink.Hex("#4A4458"), Ink.Hex("#FFD9BF"), Ink.Hex("#5B3A29"), Ink.Hex("#FFFFFF"),
            BodyShape.Round, HairStyle.Ponytail, Headwear.None, Ink.Hex("#FFD23F"), Emblem.Heart),
        new("Char2", Ink.Hex("#3C8CFF"), Ink.Hex("#D9B27C"), Ink.Hex("#8C5A3C"), Ink.Hex("#22191F"), Ink.Hex("#E84A4A"),
            BodyShape.Box, HairStyle.Afro, Headwear.None, Ink.Hex("#FFFFFF"), Emblem.Stripes),
        new("Char3", Ink.Hex("#38B95A"), Ink.Hex("#55505E"), Ink.Hex("#F3C39B"), Ink.Hex("#5B3A1E"), Ink.Hex("#F4F1E8"),
            BodyShape.Tall, HairStyle.Short, Headwear.Cap, Ink.Hex("#F2612B"), Emblem.Star),
        new("Char4", Ink.Hex("#FFC629"), Ink.Hex("#7A5233"), Ink.Hex("#FFE2CC"), Ink.Hex("#9B9B9B"), Ink.Hex("#3A2C4A"),
            BodyShape.Pear, HairStyle.Tufts, Headwear.TopHat, Ink.Hex("#3B3551"), Emblem.Buttons, Moustache: true),
        new("Char5", Ink.Hex("#9A5CE6"), Ink.Hex("#5B3C8F"), Ink.Hex("#FCE0C8"), Ink.Hex("#E8742A"), Ink.Hex("#FFC629"),
            BodyShape.Pear, HairStyle.Buns, Headwear.None, Ink.Hex("#FFFFFF"), Emblem.Star),
        new("Char6", Ink.Hex("#FF8B26"), Ink.Hex("#5E4B44"), Ink.Hex("#D9A07A"), Ink.Hex("#3B2616"), Ink.Hex("#3C8CFF"),
            BodyShape.Box, HairStyle.Short, Headwear.Beanie, Ink.Hex("#3FA7D6"), Emblem.Badge),
        new("Char7", Ink.Hex("#FF6FB2"), Ink.Hex("#B0407A"), Ink.Hex("#FFE4D2"), Ink.Hex("#FFD95A"), Ink.Hex("#FFFFFF"),
            BodyShape.Tall, HairStyle.Long, Headwear.Bow, Ink.Hex("#C9247A"), Emblem.Heart),
        new("Char8", Ink.Hex("#17C3B9"), Ink.Hex("#5C6273"), Ink.Hex("#B9794F"), Ink.Hex("#2E2440"), Ink.Hex("#FFC629"),
            BodyShape.Round, HairStyle.Spiky, Headwear.None, Ink.Hex("#FFFFFF"), Emblem.Buttons, Glasses: true),
    ];
}
