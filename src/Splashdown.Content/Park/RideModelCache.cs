using System.Runtime.CompilerServices;
using Splashdown.Engine;

namespace Splashdown.Content.Park;

/// <summary>
/// The fairground ride models the park places, built once per run and copied for each visit. A ride is
/// modelled piece by piece in code, which takes longer than the rest of the park together; its copy shares
/// every mesh and material. The originals wait, hidden and asleep, under one object that survives scene loads.
/// </summary>
internal static class RideModelCache
{
    private static readonly ConditionalWeakTable<EngineHost, Dictionary<string, GameObject>> PerHost = new();

    /// <summary>A copy of the ride <paramref name="key"/> under <paramref name="parent"/>, made by <paramref name="create"/> the first time.</summary>
    public static GameObject Copy(string key, Func<Transform?, GameObject> create, Transform parent)
    {
        var host = EngineHost.Current ?? throw new InvalidOperationException("ride models need a running engine host");
        var models = PerHost.GetValue(host, static _ => new Dictionary<string, GameObject>(StringComparer.Ordinal));
        if (!models.TryGetValue(key, out var original) || !EngineObject.IsAlive(original))
        {
            var holder = Holder(models);
            original = create(holder);
            models[key] = original;
        }
        var copy = EngineObject.Instantiate(original, parent);
        copy.name = original.name;
        return copy;
    }

    private static Transform Holder(Dictionary<string, GameObject> models)
    {
        foreach (var m in models.Values)
        {
            if (EngineObject.IsAlive(m) && m.transform.parent is { } existing)
            {
                return existing;
            }
        }
        // Hidden before anything is made under it, so the originals never wake.
        var holder = new GameObject("RideModels");
        holder.SetActive(false);
        EngineObject.DontDestroyOnLoad(holder);
        return holder.transform;
    }
}
