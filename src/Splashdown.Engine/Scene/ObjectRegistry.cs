namespace Splashdown.Engine;

/// <summary>
/// Owns the live scene objects of one host: creation and destruction, the lifecycle hooks, the
/// per-frame hook lists and the look-ups. Hooks of objects created while a scene is being built
/// or a template copied are held back and run together, in creation order, when that ends.
/// Here: creation, holds and copies; in its other parts: the lifecycle hooks as objects turn on and off
/// (Lifecycle), the frame's walks (Frame), destruction and scene unloading (Destruction), look-ups (Lookups).
/// </summary>
internal sealed partial class ObjectRegistry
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
}
