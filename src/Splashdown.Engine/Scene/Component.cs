namespace Splashdown.Engine;

/// <summary>A part of a scene object. Derive script components from <see cref="Behaviour"/>.</summary>
public abstract class Component : EngineObject
{
    private GameObject? owner;

    /// <summary>The object this component is on.</summary>
    public GameObject gameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not on an object");

    /// <summary>The transform of this component's object.</summary>
    public Transform transform => gameObject.transform;

    /// <inheritdoc/>
    public override string name
    {
        get => owner?.name ?? "";
        set
        {
            if (owner is not null)
            {
                owner.name = value;
            }
        }
    }

    /// <summary>The tag of this component's object.</summary>
    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    /// <inheritdoc/>
    public override bool IsDestroyed => Removed || (owner?.IsDestroyed ?? true);

    internal bool Removed { get; set; }

    internal bool PendingRemoval { get; set; }

    internal void Attach(GameObject go) => owner = go;

    /// <summary>True when the tag of this component's object equals <paramref name="value"/>.</summary>
    public bool CompareTag(string value) => gameObject.CompareTag(value);

    /// <summary>The first component of type T on this component's object, or null.</summary>
    public T? GetComponent<T>()
        where T : class => gameObject.GetComponent<T>();

    /// <summary>Looks up a component on this object without allocating.</summary>
    public bool TryGetComponent<T>(out T component)
        where T : class => gameObject.TryGetComponent(out component);

    /// <summary>The first component of type T on this object or its active descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Every component of type T on this object and its descendants.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>The first component of type T on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>()
        where T : class => gameObject.GetComponentInParent<T>();

    /// <summary>Every component of type T on this object.</summary>
    public T[] GetComponents<T>()
        where T : class => gameObject.GetComponents<T>();

    /// <summary>Calls the method named <paramref name="methodName"/> on every behaviour of this object.</summary>
    public void SendMessage(string methodName) => gameObject.SendMessage(methodName);

    /// <summary>Calls the one-argument method named <paramref name="methodName"/> on every behaviour of this object.</summary>
    public void SendMessage(string methodName, object? argument) => gameObject.SendMessage(methodName, argument);

    /// <summary>
    /// Copies state that is not in public fields from <paramref name="source"/> when a template is copied.
    /// Public fields are already copied (with references inside the copied tree remapped) when this runs.
    /// </summary>
    protected internal virtual void CopyFrom(Component source, CloneMap map)
    {
    }

    /// <summary>Engine-side notice that the object's world placement may have been changed from outside (physics sync).</summary>
    internal virtual void OnRemovedFromObject()
    {
    }
}
