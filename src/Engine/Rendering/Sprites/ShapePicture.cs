using System.Numerics;

namespace PosePatrol.Engine;

/// The pixels of a shape from <see cref="SpriteShapes"/> (RGBA8, rows top to bottom), not uploaded yet.
public sealed record ShapePicture(int Width, int Height, byte[] Rgba, float PixelsPerUnit, Vector4 Border, string Name);
