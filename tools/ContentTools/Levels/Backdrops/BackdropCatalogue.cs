/*
 * Lists the seven scene themes as shared instances and builds their picture paths from Name, which
 * must therefore be unique; the pyramid variant adds "_side".
 */
namespace PosePatrol.ContentTools.Levels.Backdrops;

public static class BackdropCatalogue
{
    public static readonly IReadOnlyList<Backdrop> All =
    [
        new ParkBackdrop(), new BeachBackdrop(), new StreetBackdrop(), new MuseumBackdrop(),
        new StageBackdrop(), new SnowBackdrop(), new NightBackdrop(),
    ];

    public static string PosePath(Backdrop b) => $"sprites/backgrounds/{b.Name}.png";

    public static string PyramidPath(Backdrop b) => $"sprites/backgrounds/{b.Name}_side.png";
}
