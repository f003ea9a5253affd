namespace PosePatrol.Engine.Raylib;

/// Facts about the raylib backend.
public static class RaylibBackendInfo
{
    /// Name shown in logs.
    public const string Name = "raylib";
}
