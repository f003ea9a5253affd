using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Game.Tests.Util;

/// A fresh headless host per test, a log recorder, and templates whose copies count their hooks.
public abstract class UtilFixture : HostedTest
{
    protected UtilFixture() : base("util", 7, new DateTime(2026, 1, 1)) { }

    /// A template named <paramref name="name"/> whose root carries a <see cref="Probe"/> and the given scale.
    protected static Prefab Template(string name, float scale = 1f) => new(name, root =>
    {
        root.AddComponent<Probe>();
        root.Transform.LocalScale = new Vector3(scale);
    });
}
