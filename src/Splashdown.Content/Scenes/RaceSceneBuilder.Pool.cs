using Splashdown.Content.Race;
using Splashdown.Engine;
using Splashdown.Game;

namespace Splashdown.Content.Scenes;

internal sealed partial class RaceSceneBuilder
{
    private const float PoolHalfWidth = 7f;
    private const float PoolBehind = 3f;
    private const float PoolAhead = 21f;
    private const float GroundHalfSize = 320f;

    // How far under the surface a diver comes to rest in a pool deeper than that.
    private const float DiverRest = 0.55f;

    // The pool lies straight on from the finish: x across, z along the last heading.
    private Matrix4x4 poolFrame;
    private Quaternion poolRotation;

    private Vector3 PoolPoint(float x, float y, float z) => poolFrame.MultiplyPoint3x4(new Vector3(x, y, z));

    private float WaterLevel => layout.PoolWaterLevel;

    private float PoolDepth => layout.PoolDepth;

    private void BuildPool()
    {
        var f = SlideFrames.At(spline, path.FinishDistance);
        var heading = new Vector3(f.forward.x, 0f, f.forward.z).normalized;
        var rotation = Quaternion.LookRotation(heading, Vector3.up);
        poolRotation = rotation;
        poolFrame = Matrix4x4.TRS(new Vector3(f.position.x, 0f, f.position.z), rotation, Vector3.one);

        var pool = new GameObject("Pool");
        pool.transform.SetPositionAndRotation(PoolPoint(0f, 0f, 0f), rotation);
        var mid = (PoolAhead - PoolBehind) * 0.5f;
        var length = PoolAhead + PoolBehind;

        var water = Shapes.Create("PoolWater", Primitives.Plane(PoolHalfWidth * 2f, length, 14, 24), Material.Water(Color.FromHex("#1FC8E8").WithAlpha(0.8f)), pool.transform);
        water.transform.localPosition = new Vector3(0f, WaterLevel, mid);

        var trigger = new GameObject("Water") { tag = Tags.Water };
        trigger.transform.SetParent(pool.transform, false);
        trigger.transform.localPosition = new Vector3(0f, WaterLevel - (PoolDepth * 0.5f) + 0.05f, mid);
        var box = trigger.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(PoolHalfWidth * 2f, PoolDepth, length);

        // The basin floor holds divers up; the surface, facing down only, holds floaters in: in a diving
        // pool a little above the water line, so a floating rider shows head and shoulders.
        var floor = new GameObject("PoolFloor");
        floor.transform.SetParent(pool.transform, false);
        // In a diving pool divers come to rest just under the surface, where the finish camera sees them
        // swim, not as a faint shape at the bottom; the basin itself looks as deep as it is built.
        var diving = PoolDepth > DiverRest;
        floor.transform.localPosition = new Vector3(0f, WaterLevel - (diving ? DiverRest : PoolDepth) - 0.25f, mid);
        floor.AddComponent<BoxCollider>().size = new Vector3(PoolHalfWidth * 2f, 0.5f, length);
        var lid = new GameObject("PoolSurface");
        lid.transform.SetParent(pool.transform, false);
        lid.transform.localPosition = new Vector3(0f, WaterLevel + (diving ? 0.3f : -0.2f), mid);
        lid.AddComponent<MeshCollider>().sharedMesh = DownwardQuad(PoolHalfWidth, length * 0.5f);

        Shapes.Create("PoolBasin", RaceProps.PoolBasin(PoolHalfWidth, PoolBehind, PoolAhead, WaterLevel, PoolDepth), toy, SceneryRoot.transform)
            .transform.SetPositionAndRotation(PoolPoint(0f, 0f, 0f), rotation);

        BuildGroundCollider();

        // Out over the pool, facing back at the finish: the dive comes at the camera under the banner's
        // face and splashes down in front of it, with the slide's end seen from the front, not from below.
        cameraJumpingPosition = new GameObject("CameraJumpingPosition").transform;
        cameraJumpingPosition.position = PoolPoint(2.6f, 2.8f, 10.5f);
        nextPosition = new GameObject("NextPosition").transform;
        nextPosition.position = PoolPoint(1.8f, 1.9f, 8.5f);
    }

    /// <summary>The park's ground as a landing surface, with the pool left open so divers reach the water.</summary>
    private void BuildGroundCollider()
    {
        var b = new MeshBuilder();
        var g = GroundHalfSize;
        var w = PoolHalfWidth;
        void Rect(float x0, float z0, float x1, float z1)
        {
            b.AddQuad(
                b.AddVertex(new Vector3(x0, 0f, z0), Vector3.up),
                b.AddVertex(new Vector3(x0, 0f, z1), Vector3.up),
                b.AddVertex(new Vector3(x1, 0f, z1), Vector3.up),
                b.AddVertex(new Vector3(x1, 0f, z0), Vector3.up));
        }
        Rect(-g, -g, -w, g);
        Rect(w, -g, g, g);
        Rect(-w, -g, w, -PoolBehind);
        Rect(-w, PoolAhead, w, g);
        var ground = new GameObject("Ground") { tag = Tags.Road };
        ground.transform.SetPositionAndRotation(PoolPoint(0f, 0f, 0f), poolRotation);
        ground.AddComponent<MeshCollider>().sharedMesh = b.ToMesh("GroundSurface");
    }

    private static Mesh DownwardQuad(float halfX, float halfZ)
    {
        var b = new MeshBuilder();
        // Wound to face down: a body rising from below meets it, one falling from above passes.
        b.AddQuad(
            b.AddVertex(new Vector3(-halfX, 0f, -halfZ), Vector3.down),
            b.AddVertex(new Vector3(halfX, 0f, -halfZ), Vector3.down),
            b.AddVertex(new Vector3(halfX, 0f, halfZ), Vector3.down),
            b.AddVertex(new Vector3(-halfX, 0f, halfZ), Vector3.down));
        return b.ToMesh("PoolSurface");
    }
}
