using Splashdown.Content.Props;
using Splashdown.Engine;
using Splashdown.Game.Rides;

namespace Splashdown.Content.Rides;

/// <summary>
/// A circus cannon on wheels, its barrel raised along +z: a beach ball in the barrel ("Ball", with a
/// <see cref="NewBehaviourScript"/>) flies out once as the scene starts, and the cannon's
/// <see cref="BallCannon"/> loads and fires a fresh one on demand. The wheels' axle is over the root's origin.
/// </summary>
public static class BallCannonModel
{
    /// <summary>Name of the model's root object.</summary>
    public const string Name = "BallCannon";

    private const float Elevation = 38f;
    private const float Force = 420f;

    /// <summary>Builds the cannon, its first ball and the ball to copy, under <paramref name="parent"/> (local placement zero).</summary>
    public static GameObject Create(Transform? parent = null)
    {
        var root = new GameObject(Name);
        if (parent is not null)
        {
            root.transform.SetParent(parent, false);
        }
        var paint = new Material(Name + " paint") { glossiness = 0.5f };
        var b = new MeshBuilder();
        foreach (var x in new[] { -1.05f, 1.05f })
        {
            b.Hoop(new Vector3(x, 1f, 0f), Quaternion.Euler(0f, 0f, 90f), 0.85f, 0.14f, RidePalette.Red, 16, 5);
            for (var k = 0; k < 8; k++)
            {
                var a = k * 45f * Mathf.Deg2Rad;
                b.Rod(new Vector3(x, 1f, 0f), new Vector3(x, 1f + (MathF.Sin(a) * 0.8f), MathF.Cos(a) * 0.8f), 0.05f, RidePalette.Gold, 4);
            }
        }
        b.Rod(new Vector3(-1.1f, 1f, 0f), new Vector3(1.1f, 1f, 0f), 0.12f, RidePalette.Dark, 6);
        b.Rounded(new Vector3(0f, 0.7f, -1.2f), new Vector3(0.8f, 0.3f, 2.2f), 0.1f, Quaternion.Euler(-10f, 0f, 0f), RidePalette.Red);
        Shapes.Create("lafette", b.ToFacetedMesh("lafette", keepTextureCoordinates: false), paint, root.transform);

        var barrel = new GameObject("rohr").transform;
        barrel.SetParent(root.transform, false);
        barrel.SetLocalPositionAndRotation(new Vector3(0f, 1.3f, 0f), Quaternion.Euler(-Elevation, 0f, 0f));
        var r = new MeshBuilder();
        r.Frustum(new Vector3(0f, 0f, -1.4f), new Vector3(0f, 0f, 2.6f), 0.75f, 0.62f, RidePalette.Navy, 12);
        for (var z = -1f; z < 2.6f; z += 0.9f)
        {
            r.Hoop(new Vector3(0f, 0f, z), Quaternion.Euler(90f, 0f, 0f), 0.72f - (z * 0.03f), 0.08f, RidePalette.Gold, 14, 4);
        }
        r.Star(new Vector3(0.71f, 0f, 0.6f), Quaternion.Euler(0f, 90f, 0f), 0.4f, 0.1f, RidePalette.Yellow);
        r.Star(new Vector3(-0.71f, 0f, 0.6f), Quaternion.Euler(0f, -90f, 0f), 0.4f, 0.1f, RidePalette.Yellow);
        r.Ball(new Vector3(0f, 0f, -1.5f), 0.55f, RidePalette.Gold, 1);
        RideKit.Show(barrel, r, paint);

        var muzzle = new GameObject("muendung").transform;
        muzzle.SetParent(barrel, false);
        muzzle.localPosition = new Vector3(0f, 0f, 2.2f);

        var template = Ball(muzzle, paint);
        template.SetActive(false);
        template.name = "BallVorlage";
        var first = Ball(muzzle, paint);

        var cannon = root.AddComponent<BallCannon>();
        cannon.ball = template;
        cannon.loaded = first;
        cannon.muzzle = muzzle;
        return root;
    }

    private static GameObject Ball(Transform muzzle, Material paint)
    {
        var ball = Shapes.Create("Ball", ParkProps.BeachBall(0.55f), paint, muzzle);
        // The launch pushes along the ball's forward and up at once: tipped 45 degrees, that sum runs down the barrel.
        ball.transform.localRotation = Quaternion.Euler(45f, 0f, 0f);
        ball.AddComponent<SphereCollider>().radius = 0.55f;
        var body = ball.AddComponent<Rigidbody>();
        body.mass = 1f;
        body.drag = 0.05f;
        body.angularDrag = 0.4f;
        var launch = ball.AddComponent<NewBehaviourScript>();
        launch.rb = body;
        launch.forwardForce = Force;
        return ball;
    }
}
