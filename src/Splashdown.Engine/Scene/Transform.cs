namespace Splashdown.Engine;

/// <summary>
/// Placement of an object: a parent, ordered children, and local position, rotation and scale.
/// World values are derived from the parent chain when first read after a change and kept until the
/// next change of this transform or an ancestor (a change marks the subtree; reads recompute lazily).
/// </summary>
public sealed class Transform : Component
{
    internal readonly List<Transform> childList = new(2);
    private Vector3 localPos;
    private Quaternion localRot = Quaternion.identity;
    private Vector3 localScl = Vector3.one;
    private Transform? parentTransform;

    // Cached world values. Invariant: a clean transform has a clean parent, so a dirty one has a dirty
    // subtree and marking can stop at the first child already dirty.
    private Matrix4x4 worldMatrix;
    private Quaternion worldRot;
    private Vector3 worldScl;
    private bool worldDirty = true;
    private int worldVersion = 1;

    /// <summary>Bumped on every change of this transform's own local values or parent (cheap change detection).</summary>
    internal int Version { get; private set; }

    /// <summary>Changes whenever the world placement may have (own or any ancestor's change, or a new parent).</summary>
    internal int HierarchyVersion
    {
        get
        {
            // Clean first: a version handed out must match clean world values, or a later change that
            // stops at this already-dirty transform would go unseen.
            if (worldDirty)
            {
                RefreshWorld();
            }
            return worldVersion;
        }
    }

    /// <summary>Local-to-world matrix (keeps skew from scaled, rotated parents).</summary>
    internal ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty)
            {
                RefreshWorld();
            }
            return ref worldMatrix;
        }
    }

    /// <summary>The parent, or null for a root.</summary>
    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    /// <summary>The children in order.</summary>
    public IReadOnlyList<Transform> children => childList;

    /// <summary>Number of children.</summary>
    public int childCount => childList.Count;

    /// <summary>The topmost ancestor (this transform when it has no parent).</summary>
    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentTransform is not null)
            {
                t = t.parentTransform;
            }
            return t;
        }
    }

    /// <summary>Position relative to the parent (the world without one), in the parent's units.</summary>
    public Vector3 localPosition
    {
        get => localPos;
        set
        {
            localPos = value;
            Changed();
        }
    }

    /// <summary>Rotation relative to the parent; a set value is normalised.</summary>
    public Quaternion localRotation
    {
        get => localRot;
        set
        {
            localRot = Quaternion.Normalize(value);
            Changed();
        }
    }

    /// <summary>Scale relative to the parent; (1, 1, 1) changes nothing.</summary>
    public Vector3 localScale
    {
        get => localScl;
        set
        {
            localScl = value;
            Changed();
        }
    }

    /// <summary>Local Euler angles in degrees (0..360 on read).</summary>
    public Vector3 localEulerAngles
    {
        get => localRot.eulerAngles;
        set => localRotation = Quaternion.Euler(value);
    }

    /// <summary>World position.</summary>
    public Vector3 position
    {
        get => parentTransform is null ? localPos : LocalToWorld.GetPosition();
        set => localPosition = parentTransform is null ? value : parentTransform.InverseTransformPoint(value);
    }

    /// <summary>World rotation.</summary>
    public Quaternion rotation
    {
        get
        {
            if (parentTransform is null)
            {
                return localRot;
            }
            if (worldDirty)
            {
                RefreshWorld();
            }
            return worldRot;
        }
        set => localRotation = parentTransform is null ? value : Quaternion.Inverse(parentTransform.rotation) * value;
    }

    /// <summary>World Euler angles in degrees (0..360 on read).</summary>
    public Vector3 eulerAngles
    {
        get => rotation.eulerAngles;
        set => rotation = Quaternion.Euler(value);
    }

    /// <summary>World scale, ignoring any skew from rotated, non-uniformly scaled parents.</summary>
    public Vector3 lossyScale
    {
        get
        {
            if (parentTransform is null)
            {
                return localScl;
            }
            if (worldDirty)
            {
                RefreshWorld();
            }
            return worldScl;
        }
    }

    /// <summary>The object's +z in world space.</summary>
    public Vector3 forward
    {
        get => rotation * Vector3.forward;
        set => rotation = Quaternion.LookRotation(value);
    }

    /// <summary>The object's +x in world space.</summary>
    public Vector3 right => rotation * Vector3.right;

    /// <summary>The object's +y in world space.</summary>
    public Vector3 up => rotation * Vector3.up;

    /// <summary>Sets world position and rotation together.</summary>
    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        position = worldPosition;
        rotation = worldRotation;
    }

    /// <summary>Sets local position and rotation together.</summary>
    public void SetLocalPositionAndRotation(Vector3 pos, Quaternion rot)
    {
        localPos = pos;
        localRot = Quaternion.Normalize(rot);
        Changed();
    }

    /// <summary>Turns +z toward <paramref name="target"/> with the world up as the up hint.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.up);

    /// <summary>
    /// Turns +z toward <paramref name="target"/> with <paramref name="worldUp"/> as the up hint; a target at the object's own
    /// position changes nothing.
    /// </summary>
    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var dir = target - position;
        if (dir.sqrMagnitude > 1e-12f)
        {
            rotation = Quaternion.LookRotation(dir, worldUp);
        }
    }

    /// <summary>Turns +z toward <paramref name="target"/>'s position with the world up as the up hint.</summary>
    public void LookAt(Transform target) => LookAt(target.position, Vector3.up);

    /// <summary>Moves by <paramref name="translation"/> in local axes (or world axes when <paramref name="worldSpace"/>).</summary>
    public void Translate(Vector3 translation, bool worldSpace = false) =>
        position += worldSpace ? translation : rotation * translation;

    /// <summary>Rotates by Euler degrees about local axes (or world axes when <paramref name="worldSpace"/>).</summary>
    public void Rotate(Vector3 eulers, bool worldSpace = false)
    {
        var q = Quaternion.Euler(eulers);
        if (worldSpace)
        {
            rotation = q * rotation;
        }
        else
        {
            localRotation = localRot * q;
        }
    }

    /// <summary>
    /// Rotates by Euler degrees about local axes (or world axes when <paramref name="worldSpace"/>), as
    /// <see cref="Rotate(Vector3, bool)"/>.
    /// </summary>
    public void Rotate(float xAngle, float yAngle, float zAngle, bool worldSpace = false) =>
        Rotate(new Vector3(xAngle, yAngle, zAngle), worldSpace);

    /// <summary>Rotates about <paramref name="axis"/> (world) through <paramref name="point"/> by <paramref name="degrees"/>.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quaternion.AngleAxis(degrees, axis);
        var pos = position;
        position = point + (q * (pos - point));
        rotation = q * rotation;
    }

    /// <summary>Local point to world point.</summary>
    public Vector3 TransformPoint(Vector3 localPoint) => LocalToWorld.MultiplyPoint3x4(localPoint);

    /// <summary>World point to local point.</summary>
    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        var p = parentTransform is null ? worldPoint : parentTransform.InverseTransformPoint(worldPoint);
        p = Quaternion.Inverse(localRot) * (p - localPos);
        return new Vector3(SafeDiv(p.x, localScl.x), SafeDiv(p.y, localScl.y), SafeDiv(p.z, localScl.z));
    }

    private static float SafeDiv(float a, float b) => b == 0f ? 0f : a / b;

    /// <summary>Local direction to world direction (rotation only).</summary>
    public Vector3 TransformDirection(Vector3 localDirection) => rotation * localDirection;

    /// <summary>World direction to local direction (rotation only).</summary>
    public Vector3 InverseTransformDirection(Vector3 worldDirection) => Quaternion.Inverse(rotation) * worldDirection;

    /// <summary>The child at <paramref name="index"/>.</summary>
    public Transform GetChild(int index) => childList[index];

    /// <summary>Walks child names ("a/b/c"); null when a step is missing.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        var start = 0;
        while (start <= path.Length)
        {
            var slash = path.IndexOf('/', start);
            var end = slash < 0 ? path.Length : slash;
            var segment = path.AsSpan(start, end - start);
            Transform? next = null;
            for (var i = 0; i < t.childList.Count; i++)
            {
                if (segment.SequenceEqual(t.childList[i].gameObject.name))
                {
                    next = t.childList[i];
                    break;
                }
            }
            if (next is null)
            {
                return null;
            }
            t = next;
            if (slash < 0)
            {
                break;
            }
            start = slash + 1;
        }
        return t;
    }

    /// <summary>Position among the parent's children.</summary>
    public int GetSiblingIndex() => parentTransform?.childList.IndexOf(this) ?? 0;

    /// <summary>
    /// Moves this transform to <paramref name="index"/> among its parent's children (clamped to the list); nothing without a
    /// parent. UI later in the list draws on top.
    /// </summary>
    public void SetSiblingIndex(int index)
    {
        if (parentTransform is null)
        {
            return;
        }
        var list = parentTransform.childList;
        list.Remove(this);
        list.Insert(Mathf.Clamp(index, 0, list.Count), this);
    }

    /// <summary>Makes this the parent's last child: drawn over its siblings in the UI.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Makes this the parent's first child: drawn under its siblings in the UI.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>True when this transform is <paramref name="other"/> or below it.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parentTransform)
        {
            if (t == other)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Changes the parent; with <paramref name="worldPositionStays"/> the world placement is kept.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parentTransform)
        {
            return;
        }
        if (newParent is not null && newParent.IsChildOf(this))
        {
            throw new InvalidOperationException($"cannot parent {name} under its own descendant {newParent.name}");
        }
        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;
        var wasActive = gameObject.activeInHierarchy;
        parentTransform?.childList.Remove(this);
        parentTransform = newParent;
        newParent?.childList.Add(this);
        if (worldPositionStays)
        {
            localPos = newParent is null ? worldPos : newParent.InverseTransformPoint(worldPos);
            localRot = newParent is null ? worldRot : Quaternion.Normalize(Quaternion.Inverse(newParent.rotation) * worldRot);
            if (newParent is null)
            {
                localScl = worldScale;
            }
            else
            {
                var ps = newParent.lossyScale;
                localScl = new Vector3(SafeDiv(worldScale.x, ps.x), SafeDiv(worldScale.y, ps.y), SafeDiv(worldScale.z, ps.z));
            }
        }
        Changed();
        gameObject.Registry.OnParentChanged(gameObject, wasActive);
    }

    /// <summary>Detaches every child (they become roots, keeping their world placement).</summary>
    public void DetachChildren()
    {
        for (var i = childList.Count - 1; i >= 0; i--)
        {
            childList[i].SetParent(null, true);
        }
    }

    internal void RemoveChildForDestroy(Transform child) => childList.Remove(child);

    internal void ClearParentForDestroy()
    {
        parentTransform = null;
        Changed();
    }

    private void Changed()
    {
        Version++;
        if (!worldDirty)
        {
            MarkWorldDirty();
        }
    }

    private void MarkWorldDirty()
    {
        worldDirty = true;
        worldVersion++;
        for (var i = 0; i < childList.Count; i++)
        {
            var c = childList[i];
            if (!c.worldDirty)
            {
                c.MarkWorldDirty();
            }
        }
    }

    private void RefreshWorld()
    {
        var local = Matrix4x4.TRS(localPos, localRot, localScl);
        var p = parentTransform;
        if (p is null)
        {
            worldMatrix = local;
            worldRot = localRot;
            worldScl = localScl;
        }
        else
        {
            if (p.worldDirty)
            {
                p.RefreshWorld();
            }
            Matrix4x4.MultiplyAffine(in p.worldMatrix, in local, out worldMatrix);
            worldRot = p.worldRot * localRot;
            worldScl = Vector3.Scale(p.worldScl, localScl);
        }
        worldDirty = false;
    }
}
