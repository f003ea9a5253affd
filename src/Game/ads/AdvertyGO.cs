using PosePatrol.Engine;

namespace PosePatrol.Game;

/// Marks an in-play ad surface in a scene. No in-play ad is shown in this game, so the surface
/// removes its object whenever it becomes active and whenever the hide switch changes.
public sealed class AdvertyGO : Component
{
    public bool destroyIfDontUse = true;

    protected override void Awake() => AdvertyHelper.OnHideAdInGameChanged += OnHideChanged;

    protected override void OnEnable() => Destroy(SceneObject);

    protected override void OnDestroy() => AdvertyHelper.OnHideAdInGameChanged -= OnHideChanged;

    private void OnHideChanged(bool _) => Destroy(SceneObject);
}
