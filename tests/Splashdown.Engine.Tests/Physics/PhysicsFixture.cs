namespace Splashdown.Engine.Tests.Physics;

/// <summary>A fresh host per test, stepped in whole physics steps, with small scene parts.</summary>
public abstract class PhysicsFixture : HostFixture
{
    protected const float StepSeconds = TimeState.DefaultFixedStep;

    /// <summary>Runs headless frames until <paramref name="steps"/> more physics steps have run.</summary>
    protected void StepFixed(int steps)
    {
        var target = Host.TimeState.FixedStepCount + steps;
        while (Host.TimeState.FixedStepCount < target)
        {
            Host.RunFrame(Host.Options.FrameDt);
        }
    }

    protected static GameObject Box(string name, Vector3 position, Vector3 size, Transform? parent = null, bool trigger = false)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.position = position;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        return go;
    }

    protected static Rigidbody Ball(string name, Vector3 position, float radius = 0.5f, Transform? parent = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.position = position;
        go.AddComponent<SphereCollider>().radius = radius;
        return go.AddComponent<Rigidbody>();
    }

    /// <summary>A square of two triangles in the local xz plane, facing +y, <paramref name="half"/> metres from centre to edge.</summary>
    protected static Mesh Quad(float half)
    {
        var mesh = new Mesh("quad")
        {
            vertices = [new(-half, 0f, -half), new(-half, 0f, half), new(half, 0f, half), new(half, 0f, -half)],
            triangles = [0, 1, 2, 0, 2, 3],
        };
        mesh.RecalculateNormals();
        return mesh;
    }

    protected static GameObject MeshSurface(string name, Mesh mesh, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.SetPositionAndRotation(position, rotation);
        go.AddComponent<MeshCollider>().sharedMesh = mesh;
        return go;
    }
}
