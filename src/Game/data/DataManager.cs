namespace PosePatrol.Game;

/// Owner of the save and the catalogues for the life of the process.
public partial class DataManager
{
    public static GameData? gameData { get; internal set; }

    public static UserData? UserData => gameData?.user;
}
