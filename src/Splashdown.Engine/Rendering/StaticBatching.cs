namespace Splashdown.Engine;

/// <summary>
/// Merges static scenery into few big meshes so thousands of parts draw in a few calls.
/// Scene builders call <see cref="Combine"/> once the scenery is built.
/// </summary>
public static class StaticBatching
{
    /// <summary>Side of the square areas that batches are cut into, in metres, so far areas can still be culled.</summary>
    public const float CellSize = 48f;

    /// <summary>
    /// Merges every static mesh renderer under <paramref name="root"/> (itself included) by look, layer
    /// and area: untextured materials that shade alike share one batch (up to 16 of them), textured ones
    /// batch per material. A renderer counts as static when it is enabled with one solid material and its object and
    /// every ancestor up to the root carry nothing but transforms, mesh filters, renderers, lights and
    /// colliders: anything with a script or a rigid body may move, so it is left alone.
    /// Returns the number of batches made.
    /// </summary>
    public static int Combine(GameObject root)
    {
        var world = RenderWorld.Of(root.Registry.Host);
        var groups = new Dictionary<(object, int, bool, int, int), List<MeshRenderer>>();
        var found = new List<MeshRenderer>();
        root.CollectInChildren(found, includeInactive: false);
        foreach (var r in found)
        {
            if (!IsBatchable(r, root))
            {
                continue;
            }
            r.RefreshPlacement();
            var c = r.WorldBounds.center;
            var m = r.Materials[0];
            // Untextured materials that shade alike share a palette batch; textured ones batch alone.
            object look = UsesPalette(m) ? (m.kind, m.glossiness, m.emissionColor, m.doubleSided) : m;
            var key = (look, r.gameObject.layer, r.castShadows, Mathf.FloorToInt(c.x / CellSize), Mathf.FloorToInt(c.z / CellSize));
            if (!groups.TryGetValue(key, out var list))
            {
                groups[key] = list = new List<MeshRenderer>();
            }
            list.Add(r);
        }
        var made = 0;
        foreach (var ((_, layer, shadows, _, _), list) in groups)
        {
            if (list.Count < 2)
            {
                // One part gains nothing from a batch.
                continue;
            }
            StaticBatch? batch = null;
            var vertices = 0;
            foreach (var r in list)
            {
                var n = r.Mesh!.vertexCount;
                var material = r.Materials[0];
                if (batch is null || !batch.Fits(material, n, vertices))
                {
                    batch = new StaticBatch(material, layer, shadows, UsesPalette(material));
                    world.AddBatch(batch);
                    made++;
                    vertices = 0;
                }
                batch.Add(r);
                vertices += n;
            }
        }
        return made;
    }

    private static bool UsesPalette(Material m) => m.mainTexture is null && m.emissionTexture is null;

    private static bool IsBatchable(MeshRenderer r, GameObject root)
    {
        // Scene builders call this before the objects wake, so look at the flags rather than the live state.
        if (!r.enabled || !r.gameObject.activeInHierarchy || r.Batch is not null || r.Materials.Length != 1 || r.Materials[0] is null || r.Materials[0].IsSeeThrough)
        {
            return false;
        }
        var mesh = r.Mesh;
        if (mesh is null || mesh.vertexCount == 0 || mesh.vertexCount > StaticBatch.MaxVertices)
        {
            return false;
        }
        for (var t = r.transform; t is not null; t = t.parent)
        {
            var list = t.gameObject.components;
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i] is not (Transform or MeshFilter or MeshRenderer or Light or Collider))
                {
                    return false;
                }
            }
            if (t == root.transform)
            {
                break;
            }
        }
        return true;
    }
}
