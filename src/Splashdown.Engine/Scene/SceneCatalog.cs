namespace Splashdown.Engine;

/// <summary>The scenes registered with a host, by name and build number.</summary>
public sealed class SceneCatalog
{
    private readonly Dictionary<string, SceneDefinition> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<int, SceneDefinition> byIndex = new();

    /// <summary>Registers a scene; a second scene with the same name or number replaces nothing and throws.</summary>
    public void Register(string name, int buildIndex, Action build)
    {
        var def = new SceneDefinition(name, buildIndex, build);
        if (byName.ContainsKey(name) || byIndex.ContainsKey(buildIndex))
        {
            throw new ArgumentException($"scene \"{name}\" ({buildIndex}) is already registered");
        }
        byName[name] = def;
        byIndex[buildIndex] = def;
    }

    /// <summary>Replaces the scene registered under <paramref name="buildIndex"/> (or adds it).</summary>
    public void Replace(string name, int buildIndex, Action build)
    {
        if (byIndex.TryGetValue(buildIndex, out var old))
        {
            byName.Remove(old.Name);
        }
        var def = new SceneDefinition(name, buildIndex, build);
        byName[name] = def;
        byIndex[buildIndex] = def;
    }

    /// <summary>Finds the scene registered as <paramref name="name"/> (names match exactly); false when there is none.</summary>
    public bool TryGet(string name, out SceneDefinition scene) => byName.TryGetValue(name, out scene!);

    /// <summary>Finds the scene registered with build number <paramref name="buildIndex"/>; false when there is none.</summary>
    public bool TryGet(int buildIndex, out SceneDefinition scene) => byIndex.TryGetValue(buildIndex, out scene!);

    /// <summary>Every registered scene, by build number.</summary>
    public IReadOnlyList<SceneDefinition> All
    {
        get
        {
            var list = new List<SceneDefinition>(byIndex.Values);
            list.Sort(static (a, b) => a.BuildIndex.CompareTo(b.BuildIndex));
            return list;
        }
    }
}
