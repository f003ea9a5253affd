namespace PosePatrol.ContentTools.Decor;

// Where a category's picture sits on the 1080 x 1920 reference canvas: centre and size in
// pixels from the bottom-left, and draw order (lower first).
public sealed record RoomSlot(int CentreX, int CentreY, int Width, int Height, int Order);
