using PosePatrol.Engine;

namespace PosePatrol.Game.Tests.Util;

/// Counts the hooks a copy has run.
public sealed class Probe : Component
{
    public int Awakes, Enables, Starts;

    protected override void Awake() => Awakes++;

    protected override void OnEnable() => Enables++;

    protected override void Start() => Starts++;
}
