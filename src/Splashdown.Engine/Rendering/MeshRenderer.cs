namespace Splashdown.Engine;

/// <summary>
/// Draws the object's <see cref="MeshFilter"/> mesh with its materials. Materials are shared:
/// <see cref="sharedMaterial"/> changes reach every renderer using them; <see cref="material"/> gives
/// this renderer its own copy on first access.
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    private static readonly Material[] NoMaterials = [];

    private Material[] materialArray = NoMaterials;
    private bool ownsFirst;
    private MeshFilter? filter;

    // World placement cache, refreshed when the transform chain or the mesh changes.
    private int placedVersion = int.MinValue;
    private Mesh? placedMesh;
    private int placedMeshVersion = -1;
    private Bounds localBounds;

    internal Matrix4x4 LocalToWorld;
    internal Bounds WorldBounds;
    internal long VisibleFrame = -1;
    internal int WorldIndex = -1;
    internal StaticBatch? Batch;

    // The mesh and its version when merged into Batch: a different one means the part leaves the batch.
    internal Mesh? BatchedMesh;
    internal int BatchedMeshVersion;

    /// <summary>Whether this renderer's meshes throw shadows (quality presets with shadows).</summary>
    public bool castShadows = true;

    /// <summary>Whether shadows fall on this renderer.</summary>
    public bool receiveShadows = true;

    /// <summary>The first material, shared with other renderers.</summary>
    public Material? sharedMaterial
    {
        get => materialArray.Length > 0 ? materialArray[0] : null;
        set
        {
            if (value is null)
            {
                materialArray = NoMaterials;
            }
            else if (materialArray.Length == 0)
            {
                materialArray = [value];
            }
            else
            {
                materialArray = (Material[])materialArray.Clone();
                materialArray[0] = value;
            }
            ownsFirst = false;
            OnLookChanged();
        }
    }

    /// <summary>Every material, one per draw of the mesh; the array is a copy, assign it back to change it.</summary>
    public Material[] sharedMaterials
    {
        get => (Material[])materialArray.Clone();
        set
        {
            materialArray = value is null ? NoMaterials : (Material[])value.Clone();
            ownsFirst = false;
            OnLookChanged();
        }
    }

    /// <summary>This renderer's own copy of its first material, made on first access; later changes touch only this renderer.</summary>
    public Material? material
    {
        get
        {
            if (materialArray.Length == 0)
            {
                return null;
            }
            if (!ownsFirst)
            {
                var copy = new Material(materialArray[0]) { name = materialArray[0].name + " (Instance)" };
                materialArray = (Material[])materialArray.Clone();
                materialArray[0] = copy;
                ownsFirst = true;
                OnLookChanged();
            }
            return materialArray[0];
        }
        set
        {
            sharedMaterial = value;
            ownsFirst = value is not null;
        }
    }

    /// <summary>Number of materials.</summary>
    public int materialCount => materialArray.Length;

    /// <summary>True when a camera saw this renderer's box in the frame just run (computed without a window too).</summary>
    // The world's frame is read first: reading it runs the marking still owed, which marks this renderer.
    public bool isVisible => World is { } w && w.EnsureVisibleMarks() == VisibleFrame;

    /// <summary>The world-space box around the drawn mesh.</summary>
    public Bounds bounds
    {
        get
        {
            RefreshPlacement();
            return WorldBounds;
        }
    }

    /// <summary>True while merged into a static batch (drawn as part of a big mesh).</summary>
    public bool isPartOfStaticBatch => Batch is not null;

    internal RenderWorld? World { get; private set; }

    internal Material[] Materials => materialArray;

    /// <summary>The filter's mesh, or null.</summary>
    internal Mesh? Mesh
    {
        get
        {
            if (filter is null || filter.IsDestroyed)
            {
                filter = gameObject.GetComponent<MeshFilter>();
            }
            return filter?.sharedMesh;
        }
    }

    /// <summary>Refreshes the world matrix and box if the transform chain or mesh changed; true when they did.</summary>
    internal bool RefreshPlacement()
    {
        var mesh = Mesh;
        var version = transform.HierarchyVersion;
        var meshChanged = !ReferenceEquals(mesh, placedMesh) || (mesh is not null && mesh.Version != placedMeshVersion);
        if (version == placedVersion && !meshChanged)
        {
            return false;
        }
        if (meshChanged)
        {
            placedMesh = mesh;
            placedMeshVersion = mesh?.Version ?? -1;
            localBounds = LocalBoundsOf(mesh);
        }
        placedVersion = version;
        LocalToWorld = transform.LocalToWorld;
        WorldBounds = LocalToWorld.TransformBounds(localBounds);
        return true;
    }

    private static Bounds LocalBoundsOf(Mesh? mesh)
    {
        if (mesh is null || mesh.vertexCount == 0)
        {
            return default;
        }
        var v = mesh.vertices;
        Vector3 lo = v[0], hi = v[0];
        for (var i = 1; i < v.Length; i++)
        {
            lo = Vector3.Min(lo, v[i]);
            hi = Vector3.Max(hi, v[i]);
        }
        return new Bounds((lo + hi) * 0.5f, hi - lo);
    }

    private void OnLookChanged() => Batch?.Release(this);

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        World = RenderWorld.Of(gameObject.Registry.Host);
        World.Register(this);
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        Batch?.Release(this);
        World?.Unregister(this);
    }

    /// <inheritdoc/>
    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        var s = (MeshRenderer)source;
        materialArray = s.materialArray.Length == 0 ? NoMaterials : (Material[])s.materialArray.Clone();
        castShadows = s.castShadows;
        receiveShadows = s.receiveShadows;
    }
}
