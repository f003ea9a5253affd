using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// The house network's promotions, taken in turn (no random draw, so a run replays exactly).
public static class HouseCreatives
{
    /// Folder of the ad art, relative to the content folder.
    public const string ArtFolder = "sprites/ads/";

    /// Full-screen promotions.
    public static readonly HouseCreative[] Cards =
    [
        new("promo_room", "Make the room yours", "New lamps, carpets and chairs wait in the decor shop."),
        new("promo_levels", "Strike a pose!", "Dozens of pose levels: can you beat the officer's eye?"),
        new("promo_wheel", "Spin the lucky wheel", "A free spin every few hours, with coins and decor to win."),
        new("promo_pyramid", "Build the pyramid", "Stack the crowd up to the line in the pyramid levels."),
    ];

    /// Banner and medium-rectangle promotions.
    public static readonly HouseCreative[] Banners =
    [
        new("banner_room", "Decorate your room", "New items in the shop"),
        new("banner_levels", "Play the next pose level", "Can you pass them all?"),
    ];

    /// An image of the ad art <paramref name="name"/> (sliced when it has a border); a flat
    /// <paramref name="color"/> while the art cannot be read.
    public static Image ArtImage(RectTransform rt, string name, Color color, bool raycast = false)
    {
        var image = UiKit.Image(rt, null, color, raycast);
        var sprite = GameHost.Current == null ? null : Sprite.Load(ArtFolder + name + ".png");
        if (sprite == null) return image;
        image.Sprite = sprite;
        image.Color = Color.White;
        image.Type = sprite.Border != Vector4.Zero ? ImageType.Sliced : ImageType.Simple;
        return image;
    }

    /// The art of the app-open card.
    public static readonly HouseCreative AppOpen = new("promo_welcome", "Welcome, officer!", "Your room and your next level are waiting.");
}
