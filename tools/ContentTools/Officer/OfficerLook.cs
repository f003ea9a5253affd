/*
 * Holds the officer's two looks, which differ in skin colour alone.
 */
using PosePatrol.ContentTools.Art;
using PosePatrol.ContentTools.Characters;

namespace PosePatrol.ContentTools.Officer;

public static class OfficerLook
{
    /// <summary>
    /// Must stay above Angry: static fields are initialised in textual order, and Angry copies this
    /// value before mixing the skin at 0.35.
    /// </summary>
    public static readonly CharacterLook Calm = new("Officer", Ink.Hex("#2F4FA8"), Ink.Hex("#1F2B5C"), Ink.Hex("#F3C7A4"),
        Ink.Hex("#4A3222"), Ink.Hex("#1F1A2A"), BodyShape.Tall, HairStyle.Tufts, Headwear.Police, Ink.Hex("#2A438F"),
        Emblem.Badge, Moustache: true);

    // Red in the face when the scene is wrong.
    public static readonly CharacterLook Angry = Calm with { Skin = Ink.Mix(Ink.Hex("#F3C7A4"), Ink.Hex("#FF5A5A"), 0.35f) };
}
