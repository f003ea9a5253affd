/*
 * Counts a wait down every frame and, when it runs out, fires all emitters at one shared random
 * point inside Area, with a first burst at Start.
 */
using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Pops a burst of confetti from a random spot now and then.
internal sealed class ConfettiTimer : Component
{
    private float _wait;
    private int _next;

    public ParticleEmitter[] Emitters { get; set; } = Array.Empty<ParticleEmitter>();
    public float Every { get; set; } = 1.1f;
    public Rect Area { get; set; }

    protected override void Start() => Burst();

    protected override void Update()
    {
        _wait -= Time.DeltaTime;
        if (_wait <= 0f) Burst();
    }

    private void Burst()
    {
        _wait = Every;
        if (Emitters.Length == 0) return;
        var at = new Vector2(GameRandom.Range(Area.X, Area.XMax), GameRandom.Range(Area.Y, Area.YMax));
        // The shift by _next gives each emitter in turn the larger share: four emitters make 14 +
        // 3 × 9 = 41 pieces a burst.
        for (int i = 0; i < Emitters.Length; i++) Emitters[(i + _next) % Emitters.Length].Emit(i == 0 ? 14 : 9, at);
        _next++;
    }
}
