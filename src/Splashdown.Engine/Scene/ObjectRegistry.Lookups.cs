/*
 * Look-ups scan the objects list from the front, so the earliest created match wins and the cost
 * grows with the number of objects. Templates are never in that list, and inactive objects are
 * passed over. Testing PendingDestroy also covers objects already destroyed, because
 * DestroySubtree sets it first.
 */
namespace Splashdown.Engine;

internal sealed partial class ObjectRegistry
{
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
        // "/A/B" gives first "A" and rest "B" and accepts only a root named A; "A/B" accepts an A
        // at any depth.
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
            // When this candidate lacks the rest of the path, the loop goes on to the next object
            // of the same name.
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

    /// <summary>
    /// Returns a new array in creation order, empty when nothing matches.
    /// </summary>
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
                // One list collects the results of all objects, which relies on GetComponents
                // appending to it.
                go.GetComponents(list);
            }
        }
        return list.ToArray();
    }
}
