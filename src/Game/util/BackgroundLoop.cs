using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Scrolls the texture of a background quad with time.
/// The engine's renderers have no texture offset yet, so the offset the drawing would use lives in
/// <see cref="mainTextureOffset"/> here until a renderer takes it.
public sealed class BackgroundLoop : Component
{
    /// Offset per second along x (texture widths).
    public float scrollXSpeed;

    /// Offset per second along y (texture heights).
    public float scrollYSpeed = 0.1f;

    /// The quad's renderer; found on the object when created if not set.
    public Renderer? meshRenderer;

    /// The texture offset as authored, restored when disabled.
    public Vector2 organicOffset;

    /// The current offset (see <see cref="Offset"/>).
    public Vector2 offset;

    /// Stand-in for the renderer's main texture offset: what the drawing should shift the texture by.
    public Vector2 mainTextureOffset;

    /// The current offset; a value that differs (squared distance 1e-10 or more) is stored and written
    /// as the main texture offset.
    public Vector2 Offset
    {
        get => offset;
        set
        {
            if (Vector2.DistanceSquared(value, offset) < 1e-10f) return;
            offset = value;
            mainTextureOffset = value;
        }
    }

    protected override void Awake()
    {
        meshRenderer ??= GetComponent<Renderer>();
        organicOffset = mainTextureOffset;
    }

    protected override void Update()
    {
        if (scrollXSpeed <= 0f && scrollYSpeed <= 0f) return;
        float t = (float)Time.TimeSinceStart;
        Offset = new Vector2(t * scrollXSpeed, t * scrollYSpeed);
    }

    protected override void OnDisable() => mainTextureOffset = organicOffset;
}
