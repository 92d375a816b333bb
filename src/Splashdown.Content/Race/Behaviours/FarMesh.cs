using Splashdown.Engine;

namespace Splashdown.Content.Race;

/// <summary>
/// Shows a coarser mesh while the main camera is farther than <see cref="distance"/> metres from the part:
/// far off, the fine mesh's extra corners cost vertex work on a software GL and add nothing the eye sees.
/// For parts that never move.
/// </summary>
internal sealed class FarMesh : Behaviour
{
    // Switching a little either side of the distance keeps a part on the line from flickering between meshes.
    private const float Hysteresis = 0.05f;

    public Mesh near = null!;
    public Mesh far = null!;

    /// <summary>Metres from the camera to the part's centre beyond which the coarse mesh shows.</summary>
    public float distance = 70f;

    private MeshFilter filter = null!;
    private Vector3 centre;
    private bool showingFar;

    /// <summary>Whether the coarse mesh is showing.</summary>
    public bool ShowingFar => showingFar;

    protected override void Start()
    {
        filter = GetComponent<MeshFilter>()!;
        centre = transform.TransformPoint(near.bounds.center);
        filter.sharedMesh = near;
    }

    protected override void LateUpdate()
    {
        var cam = Camera.main;
        if (cam is null)
        {
            return;
        }
        var d = Vector3.Distance(cam.transform.position, centre);
        var wantFar = showingFar ? d > distance * (1f - Hysteresis) : d > distance * (1f + Hysteresis);
        if (wantFar != showingFar)
        {
            showingFar = wantFar;
            filter.sharedMesh = wantFar ? far : near;
        }
    }
}
