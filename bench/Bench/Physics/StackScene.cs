using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Bench.Physics;

/// A headless host with a floor and eight stacked characters whose colliders are traced from a drawn figure
/// (400 × 448 px at 160 px per metre, like the game's character sprites).
public sealed class StackScene : IDisposable
{
    public const int Characters = 8;
    private const int W = 400, H = 448;
    private const float Ppu = 160f;

    public StackScene(bool continuousCollision = true)
    {
        Log.ToConsole = false;
        Host = new GameHost(new HostOptions { Seed = 1 });
        Host.Physics.ContinuousCollision = continuousCollision;
        var outline = SpriteOutline.GetOrTrace("bench/figure", Figure(), W, H, new Rect(0, 0, W, H), new Vector2(0.5f, 0f), Ppu);
        PartsPerCharacter = outline.Parts.Count;
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider2D>().Size = new Vector2(20, 1);
        for (int i = 0; i < Characters; i++)
        {
            var obj = new SceneObject("Character " + i);
            obj.Transform.Position = new Vector3((i % 2) * 0.3f - 0.15f, 0.05f + i * 2.9f, 0);
            var body = obj.AddComponent<Rigidbody2D>();
            body.GravityScale = 4f;
            PolygonCollider2D.AddTo(obj, outline);
            obj.AddComponent<ContactCounter>();
        }
        Host.Physics.SyncTransforms(); // shapes are built here, not in the first measured step
    }

    public GameHost Host { get; }

    public int PartsPerCharacter { get; }

    /// One host frame of exactly one fixed step.
    public void Step() => Host.Step(Time.FixedStep);

    public void Dispose() => Host.Dispose();

    // Head, body, arms held out and two legs: concave, like a posing character.
    private static byte[] Figure()
    {
        var rgba = new byte[W * H * 4];
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
                if (Inside(x, y)) rgba[(y * W + x) * 4 + 3] = 255;
        return rgba;
    }

    private static bool Inside(int x, int y)
    {
        bool head = (x - 200) * (x - 200) + (y - 70) * (y - 70) < 55 * 55;
        bool body = x > 140 && x < 260 && y > 120 && y < 300;
        bool arms = y > 140 && y < 180 && x > 60 && x < 340;
        bool legs = y >= 300 && y < 448 && ((x > 145 && x < 190) || (x > 210 && x < 255));
        return head || body || arms || legs;
    }

    private sealed class ContactCounter : Component
    {
        public int Count;
        protected override void OnCollisionEnter2D(Collision2D collision) => Count++;
        protected override void OnCollisionExit2D(Collision2D collision) => Count++;
    }
}
