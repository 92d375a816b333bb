using System.Collections.Concurrent;
using Splashdown.Engine;

namespace Splashdown.Content.Attractions;

/// <summary>
/// The attraction meshes, each built the first time a model asks for it and then shared by every model
/// and host of the process: a park load copies references, it never rebuilds geometry.
/// </summary>
internal static class MeshCache
{
    private static readonly ConcurrentDictionary<string, Lazy<Mesh>> Meshes = new(StringComparer.Ordinal);

    /// <summary>The mesh stored under <paramref name="key"/>, built by <paramref name="build"/> on first use.</summary>
    public static Mesh Get(string key, Func<Mesh> build) =>
        Meshes.GetOrAdd(key, static (_, b) => new Lazy<Mesh>(b), build).Value;
}
