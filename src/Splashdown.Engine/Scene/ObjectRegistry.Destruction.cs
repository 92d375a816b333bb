/*
 * Destruction normally takes two steps: Destroy flags and queues the target, and FlushDestroyed
 * later runs the hooks and detaches it. DestroyNow skips the queue and takes down a whole subtree;
 * UnloadScene and Shutdown apply it to root objects. Both paths end a behaviour through
 * FinishBehaviour. Destroyed objects stay in the objects list until a later sweep, so index loops
 * over it keep their place while hooks run.
 */
namespace Splashdown.Engine;

internal sealed partial class ObjectRegistry
{
    public void Destroy(EngineObject target, float delay)
    {
        if (target.IsDestroyed)
        {
            return;
        }
        // The delay becomes an absolute time: at time 12, a delay of 3 falls due at 15. No flag is
        // set yet, so look-ups still find the target meanwhile.
        if (delay > 0f)
        {
            Host.Scheduler.DestroyLater(target, Host.TimeState.Time + delay);
            return;
        }
        switch (target)
        {
            case Transform:
                Log.Error("Destroying a transform is not allowed; destroy its object instead");
                return;
            // The flag stops a second request from queueing the object again and hides it from
            // look-ups before the flush.
            case GameObject go when !go.PendingDestroy:
                go.PendingDestroy = true;
                destroyQueue.Add(go);
                break;
            case Component c when !c.PendingRemoval:
                c.PendingRemoval = true;
                destroyQueue.Add(c);
                break;
        }
    }

    /// <summary>Frame stage: carries out the destructions requested during the frame.</summary>
    public void FlushDestroyed()
    {
        // Count is read again on each pass, so whatever an OnDestroy hook queues is handled in
        // this same flush.
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            switch (destroyQueue[i])
            {
                case GameObject go:
                    DestroyNow(go);
                    break;
                case Component c:
                    RemoveComponentNow(c);
                    break;
            }
        }
        destroyQueue.Clear();
        // Compacting scans the whole list, so it runs only when an object has died since the last
        // sweep.
        if (deadObjects > 0)
        {
            objects.RemoveAll(static o => o.Destroyed);
            deadObjects = 0;
        }
    }

    private void RemoveComponentNow(Component c)
    {
        if (c.Removed)
        {
            return;
        }
        var go = c.gameObject;
        if (c is Behaviour b)
        {
            // Hooks run first, while the component is still in its object's list and can reach its
            // siblings.
            FinishBehaviour(b);
        }
        ComponentRemoved?.Invoke(c);
        c.OnRemovedFromObject();
        go.components.Remove(c);
        c.Removed = true;
    }

    private void FinishBehaviour(Behaviour b)
    {
        // OnDisable comes before OnDestroy. A behaviour that never woke, such as one whose object
        // was never active, gets no OnDestroy.
        if (b.LiveEnabled)
        {
            Disable(b);
        }
        Host.Scheduler.ForgetOwner(b);
        if (b.Awoken && b.Hooks.OnDestroy)
        {
            Call(b, static x => x.OnDestroy(), "OnDestroy");
        }
    }

    /// <summary>Destroys an object and its subtree at once: disable hooks, destroy hooks, then detach.</summary>
    public void DestroyNow(GameObject go)
    {
        if (go.Destroyed)
        {
            return;
        }
        if (go.IsTemplate)
        {
            go.Destroyed = true;
            return;
        }
        DestroySubtree(go);
        var parent = go.transform.parent;
        if (parent is not null)
        {
            // This bypasses SetParent, so no activity change is reported for the dead object. Only
            // the top is cut loose; descendants keep their links inside the dead subtree.
            parent.RemoveChildForDestroy(go.transform);
            go.transform.ClearParentForDestroy();
        }
    }

    private void DestroySubtree(GameObject go)
    {
        go.PendingDestroy = true;
        var list = go.components;
        // The behaviours finish before any component is released, so an OnDestroy hook can still
        // use its sibling components.
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is Behaviour b)
            {
                FinishBehaviour(b);
            }
        }
        for (var i = 0; i < list.Count; i++)
        {
            ComponentRemoved?.Invoke(list[i]);
            list[i].OnRemovedFromObject();
        }
        var children = go.transform.childList;
        for (var i = 0; i < children.Count; i++)
        {
            DestroySubtree(children[i].gameObject);
        }
        go.Destroyed = true;
        deadObjects++;
    }

    /// <summary>Destroys every object not marked to survive loads, and the templates of the old scene.</summary>
    public void UnloadScene()
    {
        for (var i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            // Only roots are tested: descendants go with them, and a child of a surviving root
            // stays whatever its own flag says.
            if (!go.Destroyed && go.transform.parent is null && !go.SurvivesLoads)
            {
                DestroyNow(go);
            }
        }
        objects.RemoveAll(static o => o.Destroyed);
        deadObjects = 0;
        foreach (var t in sceneTemplates)
        {
            t.Destroyed = true;
        }
        sceneTemplates.Clear();
        destroyQueue.Clear();
    }

    /// <summary>Destroys everything, survivors included (host shutting down).</summary>
    public void Shutdown()
    {
        for (var i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (!go.Destroyed && go.transform.parent is null)
            {
                DestroyNow(go);
            }
        }
        objects.Clear();
        startQueue.Clear();
        heldBack.Clear();
        destroyQueue.Clear();
        sceneTemplates.Clear();
    }
}
