/*
 * Supplies fixed RGBA tints to the HUD builder and the hint button's refresh; only Dim has an
 * alpha below one, so the level shows through it.
 */
using PosePatrol.Engine;

namespace PosePatrol.Game;

// The few colours the play screens share.
internal static class HudColors
{
    public static readonly Color LockedIcon = new(0.55f, 0.55f, 0.55f, 1f);
    public static readonly Color Ink = new(0.16f, 0.12f, 0.32f, 1f);
    public static readonly Color Warning = new(0.95f, 0.15f, 0.2f, 1f);
    public static readonly Color Dim = new(0.05f, 0.03f, 0.12f, 0.6f);
    public static readonly Color Gold = new(1f, 0.85f, 0.2f, 1f);
    public static readonly Color Badge = new(0.95f, 0.25f, 0.3f, 1f);
}
