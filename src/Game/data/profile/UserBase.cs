namespace PosePatrol.Game;

/// Identity strings of the profile; nothing sets them yet, the save carries them.
public class UserBase
{
    public string? id;
    public string? email;
    public string? name;
}
