using System.Collections;
using PosePatrol.Engine;

namespace PosePatrol.Game;

// Runs UI routines when no screen manager installed its hook, so elements still animate
// in scenes without one (tests, tools). One per host, kept across scene loads.
internal sealed class UIRoutineRunner : Component
{
    private static UIRoutineRunner? _current;

    public static RoutineHandle? Run(IEnumerator routine)
    {
        if (!Alive(_current) || !_current!.IsActiveAndEnabled)
        {
            var obj = new SceneObject("UIRoutineRunner");
            obj.DontDestroyOnLoad();
            _current = obj.AddComponent<UIRoutineRunner>();
        }
        return _current!.StartCoroutine(routine);
    }
}
