namespace Splashdown.Engine;

public sealed partial class RenderWorld
{
    // Cached delegates: sorting with an IComparer would make a new delegate on every sort.
    private static readonly Comparison<Camera> ByDepth = static (a, b) =>
        a.depth != b.depth ? a.depth.CompareTo(b.depth) : a.Registration.CompareTo(b.Registration);

    // Near to far: the depth test then skips hidden pixels, which costs more than changing materials.
    // Distances are never negative, so their bit patterns order as the numbers do.
    private static readonly DrawList.SortKey OpaqueOrder = static (in DrawItem d) =>
        ((ulong)BitConverter.SingleToUInt32Bits(d.distance) << 32) | (uint)d.material.GetHashCode();

    // By queue, then far to near so blending stacks correctly.
    private static readonly DrawList.SortKey SeeThroughOrder = static (in DrawItem d) =>
        ((ulong)((uint)d.material.renderQueue ^ 0x8000_0000u) << 32) | ~BitConverter.SingleToUInt32Bits(d.distance);

    /// <summary>Runs the visibility pass now (the frame does it after the late updates).</summary>
    public void ComputeVisibility()
    {
        GatherItems();
        CullForCameras();
    }

    /// <summary>Runs the camera part of a visibility pass that a frame without a window left owed, before its results are read.</summary>
    internal void EnsureVisibility()
    {
        if (cullOwed)
        {
            CullForCameras();
        }
    }

    /// <summary>
    /// Makes sure each renderer knows whether a camera saw it in the frame just run. Without a window that
    /// is all a script asking <see cref="MeshRenderer.isVisible"/> needs, so the draw lists and their sorting
    /// still wait for a reader of the cameras' views; with one the whole pass has run already.
    /// </summary>
    internal long EnsureVisibleMarks()
    {
        if (cullOwed && !marksDone)
        {
            MarkForCameras();
        }
        return visibilityFrame;
    }

    /// <summary>A frame without a window: placements and batches are kept up to date, the cameras' part waits for a reader.</summary>
    private void GatherOnly()
    {
        GatherItems();
        cullOwed = true;
        marksDone = false;
    }

    // The same test as Cull, renderer by renderer, without filling or sorting the draw lists.
    private void MarkForCameras()
    {
        marksDone = true;
        visibilityFrame++;
        var drawDistance = Quality.drawDistance;
        for (var c = 0; c < cameras.Count; c++)
        {
            var cam = cameras[c];
            if (!cam.isActiveAndEnabled)
            {
                continue;
            }
            var view = PrepareView(cam, drawDistance);
            var mask = cam.cullingMask;
            for (var i = 0; i < items.Count; i++)
            {
                ref var item = ref items[i];
                if (item.renderer is { } r && r.VisibleFrame != visibilityFrame && (mask & (1 << item.layer)) != 0 && view.Frustum.Intersects(item.worldBounds))
                {
                    r.VisibleFrame = visibilityFrame;
                }
            }
            MarkBatchedParts(view, mask);
        }
    }

    /// <summary>Marks the parts merged into batches that <paramref name="view"/> sees, one by one; returns how many were new.</summary>
    private int MarkBatchedParts(CameraView view, int mask)
    {
        var seen = 0;
        for (var b = 0; b < batches.Count; b++)
        {
            var batch = batches[b];
            if ((mask & (1 << batch.Layer)) == 0 || !view.Frustum.Intersects(batch.WorldBounds))
            {
                continue;
            }
            var sources = batch.Sources;
            for (var i = 0; i < sources.Count; i++)
            {
                var r = sources[i];
                if (r.VisibleFrame != visibilityFrame && r.isActiveAndEnabled && view.Frustum.Intersects(r.WorldBounds))
                {
                    r.VisibleFrame = visibilityFrame;
                    seen++;
                }
            }
        }
        return seen;
    }

    private void CullForCameras()
    {
        cullOwed = false;
        marksDone = true;
        visibilityFrame++;
        camerasByDepth.Clear();
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].isActiveAndEnabled)
            {
                camerasByDepth.Add(cameras[i]);
            }
        }
        camerasByDepth.Sort(ByDepth);

        var visible = 0;
        var drawDistance = Quality.drawDistance;
        for (var c = 0; c < camerasByDepth.Count; c++)
        {
            visible += Cull(camerasByDepth[c], drawDistance);
        }
        stats.visibleRenderers = visible;
        stats.staticBatches = batches.Count;
    }

    private void GatherItems()
    {
        items.Clear();
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var mesh = r.Mesh;
            if (mesh is null || mesh.vertexCount == 0 || !r.isActiveAndEnabled)
            {
                continue;
            }
            var moved = r.RefreshPlacement();
            if (r.Batch is not null)
            {
                if (moved || StaticBatch.IsStale(r))
                {
                    // A batched part that moved or changed its mesh leaves its batch and draws on its own.
                    r.Batch.Release(r);
                }
                else
                {
                    continue;
                }
            }
            var mats = r.Materials;
            for (var m = 0; m < mats.Length; m++)
            {
                if (mats[m] is null)
                {
                    continue;
                }
                items.Add(new DrawItem
                {
                    mesh = mesh,
                    material = mats[m],
                    localToWorld = r.LocalToWorld,
                    worldBounds = r.WorldBounds,
                    layer = r.gameObject.layer,
                    castShadows = r.castShadows,
                    renderer = r,
                });
            }
        }
        // After the parts, so a part that just left its batch is not drawn twice.
        RebuildDirtyBatches();
        for (var i = 0; i < batches.Count; i++)
        {
            var b = batches[i];
            if (b.Mesh is not null)
            {
                items.Add(new DrawItem
                {
                    mesh = b.Mesh,
                    material = b.Material,
                    localToWorld = Matrix4x4.identity,
                    worldBounds = b.WorldBounds,
                    layer = b.Layer,
                    castShadows = b.CastShadows,
                    batch = b,
                });
            }
        }
    }

    private int Cull(Camera cam, float drawDistance)
    {
        var view = PrepareView(cam, drawDistance);
        var pos = view.position;
        view.Opaque.Clear();
        view.SeeThrough.Clear();
        view.Particles.Clear();

        var mask = cam.cullingMask;
        var seen = 0;
        for (var i = 0; i < items.Count; i++)
        {
            ref var item = ref items[i];
            if ((mask & (1 << item.layer)) == 0 || !view.Frustum.Intersects(item.worldBounds))
            {
                continue;
            }
            item.distance = Vector3.Distance(pos, item.worldBounds.center);
            if (item.renderer is { } r && r.VisibleFrame != visibilityFrame)
            {
                r.VisibleFrame = visibilityFrame;
                seen++;
            }
            if (item.material.IsSeeThrough)
            {
                view.SeeThrough.Add(item);
            }
            else
            {
                view.Opaque.Add(item);
            }
        }

        // Parts merged into batches still answer isVisible one by one (the backend draws only those in view).
        seen += MarkBatchedParts(view, mask);

        for (var i = 0; i < particleSystems.Count; i++)
        {
            var ps = particleSystems[i];
            if (ps.particleCount > 0 && (mask & (1 << ps.gameObject.layer)) != 0 && view.Frustum.Intersects(ps.WorldBounds))
            {
                view.Particles.Add(ps);
            }
        }

        view.Opaque.Sort(OpaqueOrder);
        view.SeeThrough.Sort(SeeThroughOrder);
        return seen;
    }

    /// <summary>The camera's view this frame: its placement, size and frustum out to the nearer of its far plane and the draw distance.</summary>
    private static CameraView PrepareView(Camera cam, float drawDistance)
    {
        var view = cam.View;
        var t = cam.transform;
        var pos = t.position;
        var rot = t.rotation;
        view.position = pos;
        view.rotation = rot;
        view.forward = rot * Vector3.forward;
        view.right = rot * Vector3.right;
        view.up = rot * Vector3.up;
        view.pixelWidth = cam.pixelWidth;
        view.pixelHeight = cam.pixelHeight;
        view.aspect = view.pixelWidth / (float)view.pixelHeight;
        var near = MathF.Max(0.01f, cam.nearClipPlane);
        var far = MathF.Max(near + 0.01f, MathF.Min(cam.farClipPlane, drawDistance));
        view.farClip = far;
        view.Frustum = cam.orthographic
            ? Frustum.Orthographic(pos, view.right, view.up, view.forward, cam.orthographicSize, view.aspect, near, far)
            : Frustum.Perspective(pos, view.right, view.up, view.forward, MathF.Tan(cam.fieldOfView * 0.5f * Mathf.Deg2Rad), view.aspect, near, far);
        return view;
    }

    private void RebuildDirtyBatches()
    {
        for (var i = batches.Count - 1; i >= 0; i--)
        {
            var b = batches[i];
            if (b.Dirty)
            {
                b.Rebuild();
            }
            if (b.Sources.Count == 0)
            {
                batches.RemoveAt(i);
            }
        }
    }
}
