using Splashdown.Engine;

namespace Splashdown.Kits;

public sealed partial class VehicleController
{
    // Hull points below the centre at the four corners of the hull's box, drawn in a little.
    private const float HullInset = 0.8f;

    private readonly Vector3[] hull = new Vector3[4];
    private WaterVolume? water;
    private Collider? waterCollider;

    /// <summary>The height of the water the boat floats on now, in metres.</summary>
    public float waterSurface => !float.IsNaN(waterLevel) ? waterLevel : EngineObject.IsAlive(water) ? water!.GetSurfaceHeight() : 0f;

    /// <summary>Takes the hull's floating points from the first solid box on the vehicle (a 2 x 4 m hull when none).</summary>
    private void MeasureHull()
    {
        var size = new Vector3(2f, 1f, 4f);
        var centre = Vector3.zero;
        var boxes = GetComponentsInChildren<BoxCollider>();
        for (var i = 0; i < boxes.Length; i++)
        {
            if (!boxes[i].isTrigger)
            {
                var b = boxes[i];
                var s = b.transform.lossyScale;
                size = Vector3.Scale(b.size, new Vector3(MathF.Abs(s.x), MathF.Abs(s.y), MathF.Abs(s.z)));
                centre = transform.InverseTransformPoint(b.transform.TransformPoint(b.center));
                break;
            }
        }
        var hx = size.x * 0.5f * HullInset;
        var hz = size.z * 0.5f * HullInset;
        var bottom = centre.y - (size.y * 0.5f);
        hull[0] = new Vector3(centre.x - hx, bottom, centre.z - hz);
        hull[1] = new Vector3(centre.x + hx, bottom, centre.z - hz);
        hull[2] = new Vector3(centre.x - hx, bottom, centre.z + hz);
        hull[3] = new Vector3(centre.x + hx, bottom, centre.z + hz);
    }

    /// <summary>
    /// One step afloat: each hull corner below the surface is pushed up by its depth (the boat's weight is carried
    /// at <see cref="draft"/>) and damped, which also rights it; the water drags it, hardest sideways, the
    /// propeller pushes at the stern and the rudder turns it, more the faster it goes.
    /// </summary>
    private void Float(Rigidbody rb, float dt)
    {
        var t = transform;
        var surface = waterSurface;
        var mass = rb.mass;
        var g = MathF.Abs(Engine.Physics.gravity.y);
        var perPoint = mass * g / hull.Length;
        var wet = 0;
        for (var i = 0; i < hull.Length; i++)
        {
            var p = t.TransformPoint(hull[i]);
            var depth = surface - p.y;
            if (depth <= 0f)
            {
                continue;
            }
            wet++;
            var lift = perPoint * MathF.Min(depth / MathF.Max(draft, 0.01f), 3f);
            var bob = -rb.GetPointVelocity(p).y * (mass / hull.Length) * 2.5f;
            rb.AddForceAtPosition(new Vector3(0f, lift + bob, 0f), p);
        }
        if (wet == 0)
        {
            return;
        }
        var inWater = wet / (float)hull.Length;
        var ahead = t.forward;
        ahead.y = 0f;
        ahead = ahead.sqrMagnitude > 1e-6f ? ahead.normalized : Vector3.forward;
        var across = new Vector3(ahead.z, 0f, -ahead.x);
        var v = rb.velocity;
        var forward = Vector3.Dot(v, ahead);
        var sideways = Vector3.Dot(v, across);
        var push = EnginePush(out var reverseBrakes);
        var slowing = brakeInput || reverseBrakes ? brakeDeceleration : MathF.Abs(push) < 1e-4f ? coastDeceleration : 0f;
        var along = push - (MathF.Sign(forward) * MathF.Min(slowing, MathF.Abs(forward) / dt));
        var keel = -sideways * MathF.Min(4f, 1f / dt);
        rb.AddForce(((ahead * along) + (across * keel)) * inWater, ForceMode.Acceleration);

        // The rudder bites with the water flowing past it, and turns the other way going astern.
        var bite = Mathf.Clamp01(MathF.Abs(forward) / 2f) * MathF.Sign(forward == 0f ? 1f : forward);
        var wanted = steerInput * turnRate * Mathf.Deg2Rad * bite;
        var yawRate = Vector3.Dot(rb.angularVelocity, Vector3.up);
        rb.AddTorque(Vector3.up * ((wanted - yawRate) * 3f * inWater), ForceMode.Acceleration);
        // Water damps the rocking so the hull settles upright.
        var rock = rb.angularVelocity - (Vector3.up * yawRate);
        rb.AddTorque(-rock * 2f * inWater, ForceMode.Acceleration);
    }

    /// <summary>Notes the water volume entered (boats float on its surface); bumper cars also bounce off what they hit.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<WaterVolume>() is { } v)
        {
            water = v;
            waterCollider = other;
        }
    }

    /// <summary>Forgets the water volume left.</summary>
    protected override void OnTriggerExit(Collider other)
    {
        if (ReferenceEquals(other, waterCollider))
        {
            water = null;
            waterCollider = null;
        }
    }
}
