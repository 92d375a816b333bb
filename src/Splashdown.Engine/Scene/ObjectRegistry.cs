namespace Splashdown.Engine;

/// <summary>
/// Owns the live scene objects of one host: creation and destruction, the lifecycle hooks, the
/// per-frame hook lists and the look-ups. Hooks of objects created while a scene is being built
/// or a template copied are held back and run together, in creation order, when that ends.
/// </summary>
internal sealed class ObjectRegistry
{
    private readonly List<GameObject> objects = new(512);
    private readonly List<Behaviour> startQueue = new(64);
    private readonly List<Behaviour> heldBack = new(256);
    private readonly List<EngineObject> destroyQueue = new(32);
    private readonly List<GameObject> sceneTemplates = new();
    private long nextCreation;
    private int deadObjects;

    public ObjectRegistry(EngineHost host) => Host = host;

    public EngineHost Host { get; }

    public MessageDispatcher Messages { get; } = new();

    public HookList UpdateList { get; } = new();

    public HookList LateUpdateList { get; } = new();

    public HookList FixedUpdateList { get; } = new();

    /// <summary>While above 0, new objects belong to a template.</summary>
    public int TemplateDepth { get; set; }

    /// <summary>While above 0, hooks of new components are held back.</summary>
    public int HoldDepth { get; private set; }

    /// <summary>True while a scene builder runs; templates made then are dropped with the scene.</summary>
    public bool BuildingScene { get; set; }

    /// <summary>Live objects in creation order (destroyed ones may linger until the end of the frame).</summary>
    public IReadOnlyList<GameObject> Objects => objects;

    /// <summary>Raised when a component is about to leave (removed or its object destroyed), for engine systems.</summary>
    public event Action<Component>? ComponentRemoved;

    public void Register(GameObject go)
    {
        go.CreationOrder = nextCreation++;
        if (TemplateDepth > 0)
        {
            go.IsTemplate = true;
            if (BuildingScene)
            {
                sceneTemplates.Add(go);
            }
            return;
        }
        objects.Add(go);
    }

    public void OnComponentAdded(Component c)
    {
        var go = c.gameObject;
        if (go.IsTemplate || c is not Behaviour b)
        {
            return;
        }
        if (HoldDepth > 0)
        {
            heldBack.Add(b);
            return;
        }
        if (go.activeInHierarchy)
        {
            Wake(b);
        }
    }

    public void BeginHold() => HoldDepth++;

    /// <summary>Ends a hold; at the outermost level runs the held-back creation and enable hooks in creation order.</summary>
    public void EndHold()
    {
        HoldDepth--;
        if (HoldDepth > 0)
        {
            return;
        }
        // Hooks may create more objects; those run their hooks at once since the hold is over.
        for (var i = 0; i < heldBack.Count; i++)
        {
            var b = heldBack[i];
            if (!b.IsDestroyed && b.gameObject.activeInHierarchy)
            {
                Wake(b);
            }
        }
        heldBack.Clear();
    }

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
                Host.Scheduler.StopAll(b);
            }
        }
        var children = go.transform.childList;
        for (var i = 0; i < children.Count; i++)
        {
            Deactivate(children[i].gameObject);
        }
    }

    /// <summary>Frame stage: first-frame hooks for behaviours enabled since the last frame.</summary>
    public void RunStarts()
    {
        for (var i = 0; i < startQueue.Count; i++)
        {
            var b = startQueue[i];
            b.StartQueued = false;
            if (b.Started || !b.LiveEnabled || b.IsDestroyed)
            {
                continue;
            }
            b.Started = true;
            if (b.Hooks.Start)
            {
                Call(b, static x => x.Start(), "Start");
            }
        }
        startQueue.Clear();
    }

    /// <summary>Walks one hook list, calling <paramref name="hook"/> on each started, enabled behaviour.</summary>
    public void Walk(HookList list, Action<Behaviour> hook, string hookName)
    {
        var n = list.BeginWalk();
        try
        {
            for (var i = 0; i < n; i++)
            {
                var b = list[i];
                if (b is null || !b.Started || !b.LiveEnabled)
                {
                    continue;
                }
                try
                {
                    hook(b);
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"{b.GetType().Name}.{hookName} on {b.name}");
                }
            }
        }
        finally
        {
            list.EndWalk();
        }
    }

    private static void Call(Behaviour b, Action<Behaviour> hook, string hookName)
    {
        try
        {
            hook(b);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{b.GetType().Name}.{hookName} on {b.name}");
        }
    }

    // ---- destruction ----

    public void Destroy(EngineObject target, float delay)
    {
        if (target.IsDestroyed)
        {
            return;
        }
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
            FinishBehaviour(b);
        }
        ComponentRemoved?.Invoke(c);
        c.OnRemovedFromObject();
        go.components.Remove(c);
        c.Removed = true;
    }

    private void FinishBehaviour(Behaviour b)
    {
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
            parent.RemoveChildForDestroy(go.transform);
            go.transform.ClearParentForDestroy();
        }
    }

    private void DestroySubtree(GameObject go)
    {
        go.PendingDestroy = true;
        var list = go.components;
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

    // ---- copies ----

    public GameObject Instantiate(GameObject original, Transform? parent, Vector3? position, Quaternion? rotation, bool worldPlacement)
    {
        if (original.IsDestroyed)
        {
            throw new ArgumentException($"cannot copy destroyed object {original.name}", nameof(original));
        }
        BeginHold();
        GameObject copy;
        try
        {
            copy = ObjectCloner.Clone(original, this);
            copy.name = original.name + "(Clone)";
            if (parent is not null)
            {
                copy.transform.SetParent(parent, false);
            }
            if (worldPlacement)
            {
                copy.transform.position = position!.Value;
                copy.transform.rotation = rotation!.Value;
            }
        }
        finally
        {
            EndHold();
        }
        return copy;
    }

    // ---- look-ups ----

    public GameObject? Find(string nameOrPath)
    {
        var slash = nameOrPath.IndexOf('/');
        if (slash < 0)
        {
            foreach (var go in objects)
            {
                if (!go.PendingDestroy && go.name == nameOrPath && go.activeInHierarchy)
                {
                    return go;
                }
            }
            return null;
        }
        var rooted = slash == 0;
        var path = rooted ? nameOrPath[1..] : nameOrPath;
        slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        var rest = slash < 0 ? null : path[(slash + 1)..];
        foreach (var go in objects)
        {
            if (go.PendingDestroy || go.name != first || (rooted && go.transform.parent is not null))
            {
                continue;
            }
            var t = rest is null ? go.transform : go.transform.Find(rest);
            if (t is not null && t.gameObject.activeInHierarchy)
            {
                return t.gameObject;
            }
        }
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var go in objects)
        {
            if (!go.PendingDestroy && go.CompareTag(tag) && go.activeInHierarchy)
            {
                return go;
            }
        }
        return null;
    }

    public GameObject[] FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var go in objects)
        {
            if (!go.PendingDestroy && go.CompareTag(tag) && go.activeInHierarchy)
            {
                list.Add(go);
            }
        }
        return list.ToArray();
    }

    public T? FindObjectOfType<T>()
        where T : Component
    {
        foreach (var go in objects)
        {
            if (go.PendingDestroy || !go.activeInHierarchy)
            {
                continue;
            }
            var c = go.GetComponent<T>();
            if (c is not null)
            {
                return c;
            }
        }
        return null;
    }

    public T[] FindObjectsOfType<T>()
        where T : Component
    {
        var list = new List<T>();
        foreach (var go in objects)
        {
            if (!go.PendingDestroy && go.activeInHierarchy)
            {
                go.GetComponents(list);
            }
        }
        return list.ToArray();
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
