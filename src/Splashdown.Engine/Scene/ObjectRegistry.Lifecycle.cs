/*
 * Turns changes of enabled flags, active state and parent into Awake, OnEnable and OnDisable
 * calls. The On... methods filter out templates, dead objects and changes made during a hold, then
 * Activate and Deactivate walk the subtree, parent before children. Wake and Disable do the work
 * per behaviour, with LiveEnabled recording whether it is currently switched on. State is updated
 * before each hook runs, because a hook may re-enter these methods.
 */
namespace Splashdown.Engine;

internal sealed partial class ObjectRegistry
{
    private void Wake(Behaviour b)
    {
        if (!b.Awoken)
        {
            b.Awoken = true;
            if (b.Hooks.Awake)
            {
                Call(b, static x => x.Awake(), "Awake");
            }
        }
        // Checked after Awake, which may have disabled or destroyed the behaviour, or already
        // enabled it through a nested call. A disabled behaviour on an active object therefore
        // gets Awake but no OnEnable.
        if (b.enabled && !b.LiveEnabled && !b.IsDestroyed && !b.PendingRemoval && b.gameObject.activeInHierarchy)
        {
            Enable(b);
        }
    }

    private void Enable(Behaviour b)
    {
        b.LiveEnabled = true;
        var h = b.Hooks;
        if (h.Update)
        {
            UpdateList.Add(b);
        }
        if (h.LateUpdate)
        {
            LateUpdateList.Add(b);
        }
        if (h.FixedUpdate)
        {
            FixedUpdateList.Add(b);
        }
        // Switching on, off and on again before the next RunStarts still leaves a single queue
        // entry.
        if (!b.Started && !b.StartQueued)
        {
            b.StartQueued = true;
            startQueue.Add(b);
        }
        if (h.OnEnable)
        {
            Call(b, static x => x.OnEnable(), "OnEnable");
        }
    }

    private void Disable(Behaviour b)
    {
        // A waiting startQueue entry is left in place; RunStarts skips it while this is false.
        b.LiveEnabled = false;
        UpdateList.Remove(b);
        LateUpdateList.Remove(b);
        FixedUpdateList.Remove(b);
        if (b.Hooks.OnDisable)
        {
            Call(b, static x => x.OnDisable(), "OnDisable");
        }
    }

    public void OnBehaviourEnabledChanged(Behaviour b)
    {
        var go = b.gameObject;
        if (go.IsTemplate || b.IsDestroyed || !go.activeInHierarchy || HoldDepth > 0)
        {
            return;
        }
        if (b.enabled)
        {
            Wake(b);
        }
        else if (b.LiveEnabled)
        {
            Disable(b);
        }
    }

    public void OnHierarchyActiveChanged(GameObject go, bool nowActive)
    {
        if (go.IsTemplate || go.Destroyed || HoldDepth > 0)
        {
            return;
        }
        if (nowActive)
        {
            Activate(go);
        }
        else
        {
            Deactivate(go);
        }
    }

    public void OnParentChanged(GameObject go, bool wasActive)
    {
        var now = go.activeInHierarchy;
        // For example, an active object moved under an inactive parent goes from true to false and
        // is deactivated; a move between two active parents runs no hooks.
        if (now != wasActive)
        {
            OnHierarchyActiveChanged(go, now);
        }
    }

    private void Activate(GameObject go)
    {
        var list = go.components;
        for (var i = 0; i < list.Count; i++)
        {
            // Active state is tested again for each component, since an earlier hook may have
            // switched the object off.
            if (list[i] is Behaviour b && !b.PendingRemoval && !b.LiveEnabled && go.activeInHierarchy)
            {
                Wake(b);
            }
        }
        var children = go.transform.childList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].gameObject;
            if (child.activeSelf && go.activeInHierarchy)
            {
                Activate(child);
            }
        }
    }

    private void Deactivate(GameObject go)
    {
        var list = go.components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is Behaviour b)
            {
                if (b.LiveEnabled)
                {
                    Disable(b);
                }
                // Called for disabled behaviours too, whereas switching off a single behaviour
                // does not stop its scheduled work.
                Host.Scheduler.StopAll(b);
            }
        }
        var children = go.transform.childList;
        for (var i = 0; i < children.Count; i++)
        {
            Deactivate(children[i].gameObject);
        }
    }
}
