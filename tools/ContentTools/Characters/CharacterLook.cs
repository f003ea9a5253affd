using SkiaSharp;

namespace PosePatrol.ContentTools.Characters;

// Everything that makes one figure recognisable; Shirt is also the colour of its slot outline.
public sealed record CharacterLook(
    string Name,
    SKColor Shirt,
    SKColor Pants,
    SKColor Skin,
    SKColor HairColor,
    SKColor Shoes,
    BodyShape Body,
    HairStyle Hair,
    Headwear Hat,
    SKColor HatColor,
    Emblem Emblem,
    bool Glasses = false,
    bool Moustache = false);
