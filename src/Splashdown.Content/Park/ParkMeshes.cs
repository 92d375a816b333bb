using System.Collections.Concurrent;
using Splashdown.Engine;

namespace Splashdown.Content.Park;

/// <summary>
/// The park's meshes, each made once per process on first use: a reload of the park, or a second game
/// in the same process, builds objects round the same meshes instead of modelling them again.
/// </summary>
internal static class ParkMeshes
{
    private static readonly ConcurrentDictionary<string, Lazy<object>> Made = new(StringComparer.Ordinal);

    /// <summary>The mesh known as <paramref name="key"/>, made by <paramref name="make"/> the first time it is asked for.</summary>
    public static Mesh Get(string key, Func<Mesh> make) => Get<Mesh>(key, make);

    /// <summary>Anything made of meshes (a set of tiles, a path's points) known as <paramref name="key"/>, made once.</summary>
    public static T Get<T>(string key, Func<T> make)
        where T : class => (T)Made.GetOrAdd(key, static (_, m) => new Lazy<object>(m), make).Value;
}
