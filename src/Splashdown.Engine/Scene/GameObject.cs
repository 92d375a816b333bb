namespace Splashdown.Engine;

/// <summary>
/// A scene object: a name, a tag, a layer (0..31), an active flag, a transform and components.
/// Objects made inside <see cref="Template.Create"/> are templates: they never run hooks and are
/// invisible to look-ups until copied.
/// </summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = new(4);
    private string objectTag = "Untagged";
    private int objectLayer;
    private bool activeFlag = true;

    /// <summary>Creates an object in the running scene (or in the template being built).</summary>
    public GameObject(string name = "GameObject")
        : this(name, EngineHost.Require().Objects)
    {
    }

    /// <summary>Creates an object with the given components added in order.</summary>
    public GameObject(string name, params Type[] componentTypes)
        : this(name)
    {
        foreach (var t in componentTypes)
        {
            AddComponent(t);
        }
    }

    internal GameObject(string name, ObjectRegistry registry)
    {
        this.name = name;
        Registry = registry;
        transform = new Transform();
        transform.Attach(this);
        components.Add(transform);
        registry.Register(this);
    }

    internal ObjectRegistry Registry { get; }

    /// <summary>The object's transform; never null.</summary>
    public Transform transform { get; }

    /// <summary>The object's tag ("Untagged" unless set).</summary>
    public string tag
    {
        get => objectTag;
        set => objectTag = string.IsNullOrEmpty(value) ? "Untagged" : value;
    }

    /// <summary>The object's layer, 0..31.</summary>
    public int layer
    {
        get => objectLayer;
        set
        {
            if ((uint)value > 31)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "layers run from 0 to 31");
            }
            objectLayer = value;
        }
    }

    /// <summary>The object's own active flag.</summary>
    public bool activeSelf => activeFlag;

    /// <summary>False when this object or any ancestor is inactive, or it is a template or destroyed.</summary>
    public bool activeInHierarchy
    {
        get
        {
            if (IsTemplate || IsDestroyed)
            {
                return false;
            }
            for (var t = transform; t is not null; t = t.parent)
            {
                if (!t.gameObject.activeFlag)
                {
                    return false;
                }
            }
            return true;
        }
    }

    /// <summary>True for objects of a template tree (made inside <see cref="Template.Create"/>).</summary>
    public bool IsTemplate { get; internal set; }

    /// <inheritdoc/>
    public override bool IsDestroyed => Destroyed;

    internal bool Destroyed { get; set; }

    internal bool PendingDestroy { get; set; }

    /// <summary>True when the root of this object was marked to survive scene loads.</summary>
    public bool SurvivesLoads { get; internal set; }

    /// <summary>Position of this object in the registry's creation order.</summary>
    internal long CreationOrder { get; set; }

    /// <summary>Shows or hides the object; hiding runs disable hooks and stops its routines.</summary>
    public void SetActive(bool value)
    {
        if (activeFlag == value)
        {
            return;
        }
        var wasActive = activeInHierarchy;
        activeFlag = value;
        var nowActive = activeInHierarchy;
        if (wasActive != nowActive)
        {
            Registry.OnHierarchyActiveChanged(this, nowActive);
        }
    }

    /// <summary>True when the tag equals <paramref name="value"/>.</summary>
    public bool CompareTag(string value) => string.Equals(objectTag, value, StringComparison.Ordinal);

    /// <summary>Adds a component; its creation and enable hooks run now when the object is active in a running scene.</summary>
    public T AddComponent<T>()
        where T : Component, new()
    {
        var c = new T();
        AddComponentInstance(c);
        return c;
    }

    /// <summary>Adds a component of <paramref name="type"/>, which needs a parameterless constructor.</summary>
    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform))
        {
            throw new ArgumentException($"{type.Name} cannot be added as a component", nameof(type));
        }
        var c = (Component)Activator.CreateInstance(type)!;
        AddComponentInstance(c);
        return c;
    }

    internal void AddComponentInstance(Component c)
    {
        if (Destroyed)
        {
            throw new InvalidOperationException($"cannot add {c.GetType().Name} to destroyed object {name}");
        }
        c.Attach(this);
        components.Add(c);
        Registry.OnComponentAdded(c);
    }

    /// <summary>The first component of type T on this object, or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T t && !components[i].PendingRemoval)
            {
                return t;
            }
        }
        return null;
    }

    /// <summary>The first component of <paramref name="type"/> on this object, or null.</summary>
    public Component? GetComponent(Type type)
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (type.IsInstanceOfType(components[i]) && !components[i].PendingRemoval)
            {
                return components[i];
            }
        }
        return null;
    }

    /// <summary>Looks up a component without allocating; false when there is none.</summary>
    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        var c = GetComponent<T>();
        component = c!;
        return c is not null;
    }

    /// <summary>Every component of type T on this object, appended to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T t && !components[i].PendingRemoval)
            {
                results.Add(t);
            }
        }
    }

    /// <summary>Every component of type T on this object.</summary>
    public T[] GetComponents<T>()
        where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>The first component of type T on this object or its descendants (depth first), skipping inactive ones unless asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !activeInHierarchy && !IsTemplate)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        var children = transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            var go = children[i].gameObject;
            if (!includeInactive && !go.activeSelf)
            {
                continue;
            }
            var found = go.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Every component of type T on this object and its descendants, depth first.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !activeSelf)
        {
            return;
        }
        GetComponents(list);
        var children = transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].gameObject.CollectInChildren(list, includeInactive);
        }
    }

    /// <summary>The first component of type T on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null)
            {
                return c;
            }
        }
        return null;
    }

    /// <summary>Calls the method named <paramref name="methodName"/> on every behaviour of this object that has one.</summary>
    public void SendMessage(string methodName) => Registry.Messages.Send(this, methodName, null, requireReceiver: true);

    /// <summary>Calls the one-argument method named <paramref name="methodName"/> on every behaviour of this object that has one.</summary>
    public void SendMessage(string methodName, object? argument) => Registry.Messages.Send(this, methodName, argument, requireReceiver: true);

    /// <summary>The active object named <paramref name="nameOrPath"/> ("a/b" walks child names), or null.</summary>
    public static GameObject? Find(string nameOrPath) => EngineHost.Require().Objects.Find(nameOrPath);

    /// <summary>The first active object tagged <paramref name="tagName"/>, or null.</summary>
    public static GameObject? FindWithTag(string tagName) => EngineHost.Require().Objects.FindWithTag(tagName);

    /// <summary>The first active object tagged <paramref name="tagName"/>, or null.</summary>
    public static GameObject? FindGameObjectWithTag(string tagName) => FindWithTag(tagName);

    /// <summary>Every active object tagged <paramref name="tagName"/>, in creation order.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tagName) => EngineHost.Require().Objects.FindAllWithTag(tagName);
}
