namespace Splashdown.Engine;

/// <summary>While a template is copied: maps each object and component of the original tree to its copy.</summary>
public sealed class CloneMap
{
    private readonly Dictionary<EngineObject, EngineObject> map = new(ReferenceEqualityComparer.Instance);

    internal void Add(EngineObject original, EngineObject copy) => map[original] = copy;

    /// <summary>The copy of <paramref name="original"/> when it is inside the copied tree, else <paramref name="original"/> itself.</summary>
    public T Remap<T>(T original)
        where T : EngineObject => map.TryGetValue(original, out var c) ? (T)c : original;

    internal bool TryGet(EngineObject original, out EngineObject copy) => map.TryGetValue(original, out copy!);
}
