using Splashdown.Engine;

namespace Splashdown.Kits;

/// <summary>
/// The enabled virtual cameras of one host, so a brain picks the live one without searching the
/// scene every frame. It has no work in the frame; it rides on the host's systems only so that each
/// host (each test) has its own.
/// </summary>
internal sealed class VirtualCameraRegistry : IFrameSystem
{
    private readonly List<VirtualCamera> cameras = new();
    private long activations;

    public static VirtualCameraRegistry Of(EngineHost host)
    {
        var r = host.GetSystem<VirtualCameraRegistry>();
        if (r is null)
        {
            r = new VirtualCameraRegistry();
            host.AddSystem(r, FrameOrder.VirtualCameras);
        }
        return r;
    }

    public void Add(VirtualCamera camera)
    {
        camera.Activation = ++activations;
        cameras.Add(camera);
    }

    public void Remove(VirtualCamera camera) => cameras.Remove(camera);

    /// <summary>The highest priority camera; of equals, the one enabled last. Null when none is enabled.</summary>
    public VirtualCamera? Live()
    {
        VirtualCamera? best = null;
        for (var i = 0; i < cameras.Count; i++)
        {
            var c = cameras[i];
            if (best is null || c.priority > best.priority || (c.priority == best.priority && c.Activation > best.Activation))
            {
                best = c;
            }
        }
        return best;
    }

    public bool Contains(VirtualCamera camera) => cameras.Contains(camera);
}
