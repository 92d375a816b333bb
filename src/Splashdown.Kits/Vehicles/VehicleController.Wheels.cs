using Splashdown.Engine;

namespace Splashdown.Kits;

public sealed partial class VehicleController
{
    private float steerAngle;
    private float wheelbase;
    private float fixedAxleZ;

    /// <summary>
    /// One step on wheels: each wheel finds the ground below its mount; springs hold the body up at the mounts,
    /// and the tyres push at the height of the body's centre (so grip turns the car without rolling it over):
    /// sideways up to the grip the load allows, along the wheel for the engine, the brakes and coasting.
    /// </summary>
    private void Roll(Rigidbody rb, float dt)
    {
        var t = transform;
        var up = t.up;
        var centre = rb.position;
        var mass = rb.mass;
        var lockAngle = Mathf.Lerp(maxSteerAngle, steerAngleAtTopSpeed, MathF.Abs(speed) / MathF.Max(topSpeed, 0.1f));
        steerAngle = Mathf.MoveTowards(steerAngle, steerInput * lockAngle, steerSpeed * dt);
        var push = EnginePush(out var reverseBrakes);
        var braking = brakeInput || reverseBrakes;

        var grounded = 0;
        var driven = 0;
        for (var i = 0; i < wheels.Length; i++)
        {
            var w = wheels[i];
            w.isGrounded = Probe(w, up, out w.Contact);
            if (w.isGrounded)
            {
                grounded++;
                driven += w.driven ? 1 : 0;
            }
        }
        if (grounded == 0)
        {
            return;
        }
        var share = mass / grounded;
        var travel = MathF.Max(suspensionTravel, 0.01f);
        var stiffness = suspensionStiffness * mass * MathF.Abs(Engine.Physics.gravity.y) / MathF.Max(wheels.Length, 1) / (0.5f * travel);
        var damping = 2f * suspensionDamping * MathF.Sqrt(stiffness * mass / MathF.Max(wheels.Length, 1));

        for (var i = 0; i < wheels.Length; i++)
        {
            var w = wheels[i];
            w.SteerAngle = w.steers ? WheelAngle(w) : 0f;
            var hit = w.Contact;
            if (!w.isGrounded)
            {
                w.Compression = 0f;
                w.SpringLength = travel;
                continue;
            }
            var mount = w.transform.position;
            var length = Mathf.Clamp(hit.distance - w.radius, 0f, travel);
            var compression = 1f - (length / travel);
            var closing = (compression - w.Compression) * travel / dt;
            w.Compression = compression;
            w.SpringLength = length;
            var load = MathF.Max((stiffness * compression * travel) + (damping * closing), 0f);
            rb.AddForceAtPosition(up * load, mount);

            var ahead = Quaternion.AngleAxis(w.SteerAngle, up) * t.forward;
            var across = Vector3.Cross(up, ahead).normalized;
            ahead = Vector3.Cross(across, up).normalized;
            var at = hit.point + (up * Vector3.Dot(centre - hit.point, up));
            var v = rb.GetPointVelocity(at);
            var sideways = Vector3.Dot(v, across);
            var rolling = Vector3.Dot(v, ahead);
            w.Spin += rolling / MathF.Max(w.radius, 0.01f) * dt * Mathf.Rad2Deg;

            // Enough sideways push to stop the slide this step, as far as the grip allows.
            var side = Mathf.Clamp(-sideways * share / dt, -grip * load, grip * load);
            var along = 0f;
            if (w.driven && driven > 0)
            {
                along += push * mass / driven;
            }
            var slowing = braking ? brakeDeceleration : MathF.Abs(push) < 1e-4f ? coastDeceleration : 0f;
            if (slowing > 0f)
            {
                // Never more than stops the wheel this step, so a braked car comes to rest instead of rocking.
                along -= MathF.Sign(rolling) * MathF.Min(slowing * share, MathF.Abs(rolling) * share / dt);
            }
            rb.AddForceAtPosition((across * side) + (ahead * along), at);
            w.groundCollider = hit.collider;
        }
    }

    /// <summary>
    /// The wheel's own angle for the steering angle asked for: the inner wheel turns more than the outer, so
    /// both roll round the turn's one centre on the line of the fixed wheels' axle (no scrubbing).
    /// </summary>
    private float WheelAngle(VehicleWheel w)
    {
        var lockAngle = MathF.Abs(steerAngle);
        var local = transform.InverseTransformPoint(w.transform.position);
        var toAxle = local.z - fixedAxleZ;
        if (lockAngle < 0.01f || MathF.Abs(toAxle) < 0.05f || wheelbase < 0.05f)
        {
            return steerAngle;
        }
        var side = MathF.Sign(steerAngle);
        var turnRadius = wheelbase / MathF.Tan(lockAngle * Mathf.Deg2Rad);
        return side * Mathf.Atan2(toAxle, turnRadius - (side * local.x)) * Mathf.Rad2Deg;
    }

    /// <summary>Where the fixed wheels' axle runs and how far ahead the steered wheels are, from the wheels' mounts.</summary>
    private void MeasureWheelbase()
    {
        float front = 0f, back = 0f;
        int steered = 0, fixedWheels = 0;
        for (var i = 0; i < wheels.Length; i++)
        {
            var z = transform.InverseTransformPoint(wheels[i].transform.position).z;
            if (wheels[i].steers)
            {
                front += z;
                steered++;
            }
            else
            {
                back += z;
                fixedWheels++;
            }
        }
        fixedAxleZ = fixedWheels > 0 ? back / fixedWheels : 0f;
        wheelbase = steered > 0 && fixedWheels > 0 ? MathF.Abs((front / steered) - fixedAxleZ) : 0f;
    }

    /// <summary>The ground straight below the wheel's mount within its travel and radius, the vehicle itself left out.</summary>
    private bool Probe(VehicleWheel w, Vector3 up, out RaycastHit hit)
    {
        var reach = MathF.Max(suspensionTravel, 0.01f) + w.radius;
        var n = Engine.Physics.RaycastNonAlloc(w.transform.position, -up, rayHits, reach, groundMask, QueryTriggerInteraction.Ignore);
        for (var i = 0; i < n; i++)
        {
            if (!IsOwn(rayHits[i].collider))
            {
                hit = rayHits[i];
                return true;
            }
        }
        hit = default;
        w.groundCollider = null;
        return false;
    }

    private void PlaceWheels()
    {
        for (var i = 0; i < wheels.Length; i++)
        {
            var w = wheels[i];
            if (w.visual is null)
            {
                continue;
            }
            var length = w.isGrounded ? w.SpringLength : MathF.Max(suspensionTravel, 0.01f);
            var mount = w.transform;
            w.visual.position = mount.position - (transform.up * length);
            w.visual.rotation = transform.rotation * Quaternion.Euler(w.Spin % 360f, w.SteerAngle, 0f);
        }
    }
}
