/*
 * Carries components and scene objects through their life: awake, enabled, disabled, destroyed.
 * Activation leads into enabling, which joins the pass lists and the start queue that Step works
 * through. Destroy requests wait in two lists until FlushDestroys empties them near the end of a
 * frame, while DestroyNow tears a whole subtree down at once. The flags on the component are set
 * before its hooks run, so a hook that calls back in finds the new state and is not run twice.
 */
namespace PosePatrol.Engine;

public sealed partial class GameHost
{
    // The object became active in the hierarchy: wake the component once, then enable it.
    internal void ActivateComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            if (c.Hooks.AppEvents) _appListeners.Add(c);
            c.Awake();
        }
        // Awake may have disabled or destroyed the component or deactivated its object, so all
        // three are checked again.
        if (c.Enabled && !c.IsDestroyed && c.SceneObject.ActiveInHierarchy) EnableComponent(c);
    }

    internal void EnableComponent(Component c)
    {
        if (c.EnabledNow || c.IsDestroyed) return;
        c.EnabledNow = true;
        if (c.Hooks.Update) _update.Add(c);
        if (c.Hooks.FixedUpdate) _fixed.Add(c);
        if (c.Hooks.LateUpdate) _late.Add(c);
        // A component disabled before its Start is skipped by RunStarts, which clears StartQueued;
        // enabling it again queues it anew.
        if (!c.Started && !c.StartQueued)
        {
            c.StartQueued = true;
            _startQueue.Add(c);
        }
        c.OnEnable();
    }

    internal void DisableComponent(Component c)
    {
        if (!c.EnabledNow) return;
        c.EnabledNow = false;
        _update.Remove(c);
        _fixed.Remove(c);
        _late.Remove(c);
        Routines.StopAll(c);
        c.OnDisable();
    }

    internal void QueueDestroy(SceneObject obj)
    {
        if (obj.IsDestroyed || _destroyObjects.Contains(obj)) return;
        obj.IsDestroyPending = true;
        _destroyObjects.Add(obj);
    }

    internal void QueueDestroy(Component c)
    {
        if (c.IsDestroyed || c.DestroyPending) return;
        c.DestroyPending = true;
        _destroyComponents.Add(c);
    }

    private void FlushDestroys()
    {
        // Destroy hooks may destroy more; keep going until nothing is left.
        while (_destroyObjects.Count > 0 || _destroyComponents.Count > 0)
        {
            // Count is read on each turn, so entries that hooks append during the loop are handled
            // before the list is cleared.
            for (int i = 0; i < _destroyComponents.Count; i++) DestroyComponentNow(_destroyComponents[i]);
            _destroyComponents.Clear();
            for (int i = 0; i < _destroyObjects.Count; i++) DestroyNow(_destroyObjects[i]);
            _destroyObjects.Clear();
        }
    }

    internal void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        var parent = obj.Transform.Parent;
        if (parent != null) parent.DetachChildForDestroy(obj.Transform);
        else obj.Scene?.RemoveRoot(obj);
        TearDown(obj);
    }

    private void TearDown(SceneObject obj)
    {
        obj.ForceInactiveForDestroy();
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++) DisableComponent(components[i]);
        // Children go between the two component loops: OnDisable runs parent first, OnDestroy
        // children first.
        for (int i = 0; i < obj.Transform.ChildCount; i++) TearDown(obj.Transform.GetChild(i).SceneObject);
        obj.IsDestroyed = true;
        for (int i = 0; i < components.Count; i++) FinishComponent(components[i]);
        Tweens.KillTarget(obj);
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        DisableComponent(c);
        FinishComponent(c);
        c.SceneObject.ComponentList.Remove(c);
    }

    private void FinishComponent(Component c)
    {
        if (c.IsDestroyed) return;
        c.IsDestroyed = true;
        _appListeners.Remove(c);
        // Repeated here because DisableComponent returns early for a component that was not
        // enabled.
        Routines.StopAll(c);
        Tweens.KillTarget(c);
        // A component that never woke gets no OnDestroy.
        if (c.Awoken) c.OnDestroy();
    }
}
