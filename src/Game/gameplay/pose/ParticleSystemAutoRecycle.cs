using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Hands its object back to the pool once its particles have all died.
public sealed class ParticleSystemAutoRecycle : Component
{
    private ParticleEmitter? _emitter;
    private bool _wasPlaying;

    protected override void OnEnable()
    {
        _emitter ??= GetComponent<ParticleEmitter>();
        _wasPlaying = false;
    }

    protected override void LateUpdate()
    {
        if (_emitter == null) return;
        bool playing = _emitter.ParticleCount > 0;
        if (_wasPlaying && !playing) ObjectPool.Recycle(SceneObject);
        _wasPlaying = playing;
    }
}
