namespace PosePatrol.Game;

/// Root of the save file: the profile and the ownership state of the eight decor categories.
public class GameData
{
    public UserData? user;
    public List<SaveData>? walls;
    public List<SaveData>? windows;
    public List<SaveData>? floors;
    public List<SaveData>? ceillings;
    public List<SaveData>? carpets;
    public List<SaveData>? chairs;
    public List<SaveData>? tables;
    public List<SaveData>? lamps;

    /// A fresh save: a new profile and eight empty lists.
    public GameData()
    {
        user = new UserData();
        walls = new List<SaveData>();
        windows = new List<SaveData>();
        floors = new List<SaveData>();
        ceillings = new List<SaveData>();
        carpets = new List<SaveData>();
        chairs = new List<SaveData>();
        tables = new List<SaveData>();
        lamps = new List<SaveData>();
    }

    /// A save whose every member the save reader is about to set.
    internal GameData(bool forReading)
    {
    }
}
