/*
 * Builds a triangular stack of boxes directly in an Aether world, with no engine host, and then
 * advances that same world 0.02 s per Step.
 */
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace PosePatrol.Bench.Physics;

/// The reference load: Aether alone, a pyramid of 210 boxes (20 rows) on a static floor, bodies kept awake.
public sealed class AetherPyramid
{
    public const int Rows = 20;

    public AetherPyramid()
    {
        World = new World(new AVector2(0f, -9.81f));
        var ground = World.CreateBody(new AVector2(0f, -0.5f), 0f, BodyType.Static);
        ground.CreateRectangle(80f, 1f, 1f, AVector2.Zero);
        const float size = 0.5f;
        for (int row = 0; row < Rows; row++)
        {
            int count = Rows - row;
            // The floor's top is at y = 0, so row 0 sits on it at 0.25; row 1 is at 0.76, leaving
            // a 0.01 gap to close.
            float y = size * 0.5f + row * size * 1.02f;
            for (int i = 0; i < count; i++)
            {
                float x = (i - (count - 1) * 0.5f) * size * 1.05f;
                var box = World.CreateBody(new AVector2(x, y), 0f, BodyType.Dynamic);
                box.CreateRectangle(size, size, 1f, AVector2.Zero);
                // A resting stack could otherwise fall asleep, and later steps would cost almost
                // nothing.
                box.SleepingAllowed = false;
                BoxCount++;
            }
        }
    }

    public World World { get; }

    public int BoxCount { get; }

    public void Step() => World.Step(0.02f);
}
