namespace Splashdown.Engine;

/// <summary>
/// Base of scene objects and components: a name, and the static operations scripts call
/// unqualified (copying templates, destroying, keeping objects across scene loads, look-ups).
/// </summary>
public abstract class EngineObject
{
    private string objectName = "";

    /// <summary>The object's name; a component's name is its object's name.</summary>
    public virtual string name
    {
        get => objectName;
        set => objectName = value ?? "";
    }

    /// <summary>True once the object has been destroyed (at the end of the frame it was destroyed in).</summary>
    public abstract bool IsDestroyed { get; }

    /// <summary>True for a live object or component; false for null or destroyed ones.</summary>
    public static bool IsAlive(EngineObject? o) => o is not null && !o.IsDestroyed;

    /// <summary>
    /// Copies a template or a live object. The copy's creation and enable hooks run before this returns;
    /// its first-frame hook runs before its first update.
    /// </summary>
    public static GameObject Instantiate(GameObject original) => EngineHost.Require().Objects.Instantiate(original, null, null, null, false);

    /// <summary>Copies <paramref name="original"/> under <paramref name="parent"/> (local placement kept).</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent) =>
        EngineHost.Require().Objects.Instantiate(original, parent, null, null, false);

    /// <summary>Copies <paramref name="original"/> at a world position and rotation.</summary>
    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        EngineHost.Require().Objects.Instantiate(original, parent, position, rotation, true);

    /// <summary>Copies the object of <paramref name="original"/> and returns the matching component of the copy.</summary>
    public static T Instantiate<T>(T original)
        where T : Component
    {
        var copy = Instantiate(original.gameObject);
        return (T)ObjectCloner.MatchingComponent(original, copy);
    }

    /// <summary>Destroys an object (with its children) or a component at the end of this frame.</summary>
    public static void Destroy(EngineObject? target)
    {
        if (target is not null)
        {
            EngineHost.Require().Objects.Destroy(target, 0f);
        }
    }

    /// <summary>Destroys <paramref name="target"/> after <paramref name="delaySeconds"/> of game time.</summary>
    public static void Destroy(EngineObject? target, float delaySeconds)
    {
        if (target is not null)
        {
            EngineHost.Require().Objects.Destroy(target, delaySeconds);
        }
    }

    /// <summary>Keeps the root of <paramref name="target"/> alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject target)
    {
        var go = target as GameObject ?? (target as Component)?.gameObject;
        if (go is not null)
        {
            go.transform.root.gameObject.SurvivesLoads = true;
        }
    }

    /// <summary>The first enabled component of type T on an active object, or null.</summary>
    public static T? FindObjectOfType<T>()
        where T : Component => EngineHost.Require().Objects.FindObjectOfType<T>();

    /// <summary>Every enabled component of type T on active objects, in creation order.</summary>
    public static T[] FindObjectsOfType<T>()
        where T : Component => EngineHost.Require().Objects.FindObjectsOfType<T>();

    /// <inheritdoc/>
    public override string ToString() => name;
}
