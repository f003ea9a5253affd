namespace PosePatrol.Engine;

/// A font owned by the backend; 0 is the backend's built-in fallback font.
public readonly record struct FontHandle(int Id);
