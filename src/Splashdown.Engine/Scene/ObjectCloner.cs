/*
 * Copying takes three passes that share one CloneMap from originals to copies. CopyTree builds the
 * objects and components and fills the map, CopyFields then assigns public fields through Remap,
 * and last each copy's CopyFrom runs with the same map. The passes must stay in this order: a
 * field may point at a component created later in the tree, and Remap can only redirect what the
 * map already holds.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Splashdown.Engine;

/// <summary>
/// Deep-copies an object tree with its components and the values of their public fields.
/// References into the copied tree are remapped to the copy; references outside it are kept.
/// Arrays and lists of objects or components are copied element by element with the same rule.
/// </summary>
internal static class ObjectCloner
{
    /// <summary>
    /// Filled by FieldsOf on the first copy of a component type, so later copies skip the
    /// reflection.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject Clone(GameObject original, ObjectRegistry registry)
    {
        var map = new CloneMap();
        var pairs = new List<(Component Original, Component Copy)>();
        var root = CopyTree(original, null, registry, map, pairs);
        foreach (var (o, c) in pairs)
        {
            CopyFields(o, c, map);
        }
        foreach (var (o, c) in pairs)
        {
            c.CopyFrom(o, map);
        }
        return root;
    }

    /// <summary>The component of <paramref name="copy"/> at the place <paramref name="original"/> has on its object.</summary>
    public static Component MatchingComponent(Component original, GameObject copy) =>
        copy.components[original.gameObject.components.IndexOf(original)];

    private static GameObject CopyTree(GameObject src, Transform? parent, ObjectRegistry registry, CloneMap map, List<(Component, Component)> pairs)
    {
        var dst = new GameObject(src.name, registry)
        {
            tag = src.tag,
            layer = src.layer,
        };
        map.Add(src, dst);
        map.Add(src.transform, dst.transform);
        if (!src.activeSelf)
        {
            dst.SetActive(false);
        }
        if (parent is not null)
        {
            dst.transform.SetParent(parent, false);
        }
        dst.transform.SetLocalPositionAndRotation(src.transform.localPosition, src.transform.localRotation);
        dst.transform.localScale = src.transform.localScale;
        foreach (var c in src.components)
        {
            // The new object already has its own transform, mapped above, and a component waiting
            // for removal is not carried over.
            if (c is Transform || c.PendingRemoval)
            {
                continue;
            }
            var copy = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            if (c is Behaviour sb && copy is Behaviour cb && !sb.enabled)
            {
                // Set before the component is attached so no hooks fire for it.
                cb.SetEnabledSilently(false);
            }
            dst.AddComponentInstance(copy);
            map.Add(c, copy);
            pairs.Add((c, copy));
        }
        foreach (var child in src.transform.childList)
        {
            CopyTree(child.gameObject, dst.transform, registry, map, pairs);
        }
        return dst;
    }

    private static void CopyFields(Component src, Component dst, CloneMap map)
    {
        foreach (var f in FieldsOf(src.GetType()))
        {
            var value = f.GetValue(src);
            f.SetValue(dst, Remap(value, map));
        }
    }

    private static object? Remap(object? value, CloneMap map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject eo:
                return map.TryGet(eo, out var c) ? c : eo;
            case Array arr when IsObjectElement(arr.GetType().GetElementType()!):
            {
                var copy = Array.CreateInstance(arr.GetType().GetElementType()!, arr.Length);
                for (var i = 0; i < arr.Length; i++)
                {
                    copy.SetValue(Remap(arr.GetValue(i), map), i);
                }
                return copy;
            }
            // Elements here need no remapping, so a shallow clone gives the copy its own array;
            // elements of a reference type stay shared.
            case Array arr:
                return arr.Clone();
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                // Decided once from the declared element type. A list of int is copied without map
                // look-ups, and a list of lists gets a new outer list but shares the inner ones.
                var remap = IsObjectElement(value.GetType().GetGenericArguments()[0]);
                foreach (var item in list)
                {
                    copy.Add(remap ? Remap(item, map) : item);
                }
                return copy;
            }
            default:
                // Strings and value types end up here, but so does any other reference type, such
                // as a dictionary, which original and copy then share.
                return value;
        }
    }

    /// <summary>
    /// An element declared as plain object may hold an engine object, so it goes through Remap too.
    /// </summary>
    private static bool IsObjectElement(Type t) => typeof(EngineObject).IsAssignableFrom(t) || t == typeof(object);

    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        // Stops below Behaviour and Component, so fields those bases declare are not copied.
        // DeclaredOnly keeps an inherited field from being listed again at each level.
        for (var x = t; x is not null && x != typeof(Behaviour) && x != typeof(Component); x = x.BaseType)
        {
            foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
            {
                // Readonly fields keep what the copy's own constructor gave them.
                if (!f.IsInitOnly && !f.IsLiteral)
                {
                    list.Add(f);
                }
            }
        }
        return list.ToArray();
    });
}
