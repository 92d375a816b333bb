using Splashdown.Engine;

namespace Splashdown.Kits;

/// <summary>
/// A chase camera for vehicles: after every update it eases to a point <see cref="distance"/> behind and
/// <see cref="height"/> above <see cref="target"/>, looking just above it, and pulls in when something stands
/// between them. Find it by type and call <see cref="Follow"/> to make it follow a vehicle.
/// </summary>
public sealed class VehicleCamera : Behaviour
{
    /// <summary>The vehicle followed; the camera stays put while null.</summary>
    public Transform? target;

    /// <summary>How far behind, in metres.</summary>
    public float distance = 8f;

    /// <summary>How far above the vehicle's position, in metres.</summary>
    public float height = 3.5f;

    /// <summary>Height above the vehicle's position looked at, in metres.</summary>
    public float lookHeight = 1.2f;

    /// <summary>How quickly it catches up, per second.</summary>
    public float followDamping = 5f;

    /// <summary>How quickly it swings round behind a turning vehicle, per second.</summary>
    public float turnDamping = 3f;

    /// <summary>Layers that pull the camera in; the target's own colliders never do.</summary>
    public int obstacleMask = Engine.Physics.AllLayers;

    private readonly RaycastHit[] hits = new RaycastHit[8];
    private float heading;

    /// <summary>Follows <paramref name="vehicle"/> from now on, jumping straight behind it.</summary>
    public void Follow(Transform vehicle)
    {
        target = vehicle;
        heading = Heading(vehicle);
        Place(1f, 1f);
    }

    /// <summary>Eases after the target.</summary>
    protected override void LateUpdate()
    {
        if (target is null || !EngineObject.IsAlive(target))
        {
            return;
        }
        var dt = Time.deltaTime;
        Place(1f - MathF.Exp(-followDamping * dt), 1f - MathF.Exp(-turnDamping * dt));
    }

    private void Place(float follow, float turn)
    {
        var t = transform;
        var car = target!;
        heading = Mathf.LerpAngle(heading, Heading(car), turn);
        var look = car.position + new Vector3(0f, lookHeight, 0f);
        var back = Quaternion.Euler(0f, heading, 0f) * Vector3.back;
        var wanted = car.position + (back * distance) + new Vector3(0f, height, 0f);
        var toward = wanted - look;
        var reach = toward.magnitude;
        if (reach > 1e-3f)
        {
            var dir = toward / reach;
            var n = Engine.Physics.SphereCastNonAlloc(look, 0.3f, dir, hits, reach, obstacleMask, QueryTriggerInteraction.Ignore);
            for (var i = 0; i < n; i++)
            {
                if (!hits[i].collider.transform.IsChildOf(car))
                {
                    wanted = look + (dir * MathF.Max(hits[i].distance - 0.1f, 1f));
                    break;
                }
            }
        }
        t.position = Vector3.Lerp(t.position, wanted, follow);
        t.LookAt(look);
    }

    private static float Heading(Transform car)
    {
        var f = car.forward;
        return Mathf.Atan2(f.x, f.z) * Mathf.Rad2Deg;
    }
}
