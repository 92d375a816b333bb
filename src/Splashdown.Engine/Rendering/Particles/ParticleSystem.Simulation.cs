/*
 * Advances a particle system through time and keeps its particles in a pool whose first count
 * slots are the live ones. Step drives it in a fixed order: deferred start, matrix, movement and
 * deaths, emission, bounds, then the finish check. Births go through SpawnOne, which samples the
 * shape and picks the random start values, while Integrate removes the dead. Both adjust the
 * world's LiveParticles along with count, because systems in the same world draw on one budget.
 */
namespace Splashdown.Engine;

public sealed partial class ParticleSystem
{
    private const float Gravity = 9.81f;

    /// <summary>One simulation step of <paramref name="dt"/> game seconds: age, move and fade, then emit.</summary>
    internal void Step(float dt)
    {
        // Starting waits for the first step, so settings assigned after the component was added
        // take effect before anything is emitted. The flag clears even when playOnAwake is off.
        if (awakePending)
        {
            if (playOnAwake)
            {
                Play();
            }
            awakePending = false;
        }
        UpdateSimulationMatrix();
        // A zero step moves and emits nothing, yet the matrix, the bounds and the finish check
        // still run. Moving comes before emitting so that newborn particles are first shown at age
        // 0, where they were born.
        if (dt > 0f)
        {
            Integrate(dt);
            if (playing && emitting)
            {
                EmitOverTime(dt);
            }
        }
        UpdateBounds();
        // Waits for both the end of emission and the last death. Clearing playing first keeps
        // Finish from running again on the next step.
        if (playing && !emitting && count == 0)
        {
            playing = false;
            Finish();
        }
    }

    private void UpdateSimulationMatrix() =>
        SimulationToWorld = simulationSpace == ParticleSimulationSpace.Local ? transform.LocalToWorld : Matrix4x4.identity;

    /// <summary>
    /// Ages, moves and restyles the live particles. Gravity is prepared as a velocity change for
    /// the whole step: modifier 1 and dt 0.02 give about 0.196 m/s downwards.
    /// </summary>
    private void Integrate(float dt)
    {
        var gravity = Vector3.down * (Gravity * gravityModifier * dt);
        if (simulationSpace == ParticleSimulationSpace.Local)
        {
            // Gravity pulls down in the world, whichever way the object is turned.
            gravity = Quaternion.Inverse(transform.rotation) * gravity;
        }
        // Share of velocity kept this step: drag 1.6 and dt 0.02 give 0.968. The floor at 0 stops
        // a long step from reversing the motion.
        var keep = drag > 0f ? MathF.Max(0f, 1f - (drag * dt)) : 1f;
        var i = 0;
        while (i < count)
        {
            ref var p = ref pool[i];
            p.age += dt;
            if (p.age >= p.startLifetime)
            {
                // Swap-remove: order does not matter for unsorted particles.
                pool[i] = pool[--count];
                // The index stays put after a removal, because this slot now holds the former last
                // particle, which has not been stepped yet.
                world!.LiveParticles--;
                continue;
            }
            // Velocity changes before position, so the particle moves with this step's gravity and
            // drag already applied.
            p.velocity = (p.velocity + gravity) * keep;
            p.position += p.velocity * dt;
            p.rotation += p.angularVelocity * dt;
            var t = p.age / p.startLifetime;
            // Starts from the birth colour each time, as size does below, so the fade does not
            // compound from step to step.
            p.color = colorOverLifetime is null ? p.startColor : p.startColor * colorOverLifetime.Evaluate(t);
            p.size = sizeOverLifetime is null ? p.startSize : p.startSize * sizeOverLifetime.Evaluate(t);
            i++;
        }
    }

    /// <summary>
    /// Emits by rate and by bursts, then moves the playhead. Fractions carry over in emitDebt: a
    /// rate of 6 with dt 0.02 adds 0.12 per step, so the ninth step reaches 1.08, emits one and
    /// keeps 0.08.
    /// </summary>
    private void EmitOverTime(float dt)
    {
        var start = time;
        var end = time + dt;
        // The floor makes each lap of the loop below shorten end, so a zero duration cannot keep
        // it running forever.
        var cycle = MathF.Max(duration, 0.0001f);
        emitDebt += emissionRate * dt;
        var n = (int)emitDebt;
        emitDebt -= n;
        Emit(n);
        // Bursts fire when the playhead crosses their time, half-open [start, end).
        while (true)
        {
            var stop = MathF.Min(end, cycle);
            for (var b = 0; b < bursts.Length; b++)
            {
                var bt = bursts[b].time;
                if (bt >= start && bt < stop)
                {
                    Emit(bursts[b].count);
                }
            }
            if (end < cycle)
            {
                time = end;
                return;
            }
            if (!loop)
            {
                time = cycle;
                emitting = false;
                return;
            }
            // Wraps the rest of the step into the next cycle. With cycle 1, time 0.95 and dt 0.1,
            // the first lap covers [0.95, 1) and the second [0, 0.05), so a burst at 0 fires on
            // the wrap.
            end -= cycle;
            start = 0f;
        }
    }

    /// <summary>
    /// Adds one particle, or returns false when this system's cap or the world's shared budget is
    /// reached.
    /// </summary>
    private bool SpawnOne()
    {
        world ??= RenderWorld.Of(gameObject.Registry.Host);
        if (count >= maxParticles || world.LiveParticles >= world.Quality.particleBudget)
        {
            return false;
        }
        if (pool.Length <= count)
        {
            // Doubles from 16 up to the cap: with maxParticles 120 the sizes run 16, 32, 64, 120.
            // As count is below maxParticles here, the new array has a free slot.
            Array.Resize(ref pool, Math.Min(Math.Max(16, pool.Length * 2), Math.Max(maxParticles, 16)));
        }
        // Seeded from the host's generator, so results follow the host's random sequence;
        // reordering the picks below changes what a given seed produces.
        random ??= new System.Random(gameObject.Registry.Host.Random.Next());
        var r = random;
        SampleShape(r, out var pos, out var dir);
        if (randomizeDirection > 0f)
        {
            dir = Vector3.Lerp(dir, RandomDirection(r), randomizeDirection).normalized;
        }
        var speed = startSpeed.Pick(r);
        if (simulationSpace == ParticleSimulationSpace.World)
        {
            // World particles are placed once, at birth. The position takes the full matrix, but
            // the direction takes only the rotation, so the object's scale does not alter the
            // speed.
            var m = transform.LocalToWorld;
            pos = m.MultiplyPoint3x4(pos);
            dir = transform.rotation * dir;
        }
        var colour = startColor.Pick(r);
        var size = startSize.Pick(r);
        // Colour and size are evaluated at 0 here because Integrate will not touch the particle
        // before the next step. The lifetime floor keeps age over lifetime from dividing by zero.
        pool[count++] = new Particle
        {
            position = pos,
            velocity = dir * speed,
            startColor = colour,
            color = colorOverLifetime is null ? colour : colour * colorOverLifetime.Evaluate(0f),
            startSize = size,
            size = sizeOverLifetime is null ? size : size * sizeOverLifetime.Evaluate(0f),
            rotation = startRotation.Pick(r),
            angularVelocity = angularVelocity.Pick(r),
            startLifetime = MathF.Max(0.0001f, startLifetime.Pick(r)),
        };
        world.LiveParticles++;
        return true;
    }

    /// <summary>
    /// Picks a birth position and a unit direction in the system's local axes; SpawnOne converts
    /// them when simulating in world space.
    /// </summary>
    private void SampleShape(System.Random r, out Vector3 pos, out Vector3 dir)
    {
        switch (shape)
        {
            case ParticleShapeType.Sphere:
            {
                dir = RandomDirection(r);
                // The cube root spreads births evenly through the volume: a draw of 0.125 gives
                // half the radius, which encloses an eighth of the ball.
                pos = dir * (shapeRadius * MathF.Cbrt((float)r.NextDouble()));
                break;
            }
            case ParticleShapeType.Hemisphere:
            {
                dir = RandomDirection(r);
                // Folds the lower half upwards, so no draw has to be rejected.
                dir.y = MathF.Abs(dir.y);
                pos = dir * (shapeRadius * MathF.Cbrt((float)r.NextDouble()));
                break;
            }
            case ParticleShapeType.Cone:
            {
                var (x, z) = RandomInDisc(r);
                pos = new Vector3(x * shapeRadius, 0f, z * shapeRadius);
                // Points at the rim lean out by the full angle, the centre goes straight up.
                var tilt = MathF.Tan(shapeAngle * Mathf.Deg2Rad);
                // The lean grows with distance from the centre: at 30 degrees, a point halfway out
                // leans about 16 degrees.
                dir = new Vector3(x * tilt, 1f, z * tilt).normalized;
                break;
            }
            case ParticleShapeType.Box:
            {
                pos = new Vector3(
                    ((float)r.NextDouble() - 0.5f) * shapeBoxSize.x,
                    ((float)r.NextDouble() - 0.5f) * shapeBoxSize.y,
                    ((float)r.NextDouble() - 0.5f) * shapeBoxSize.z);
                dir = Vector3.up;
                break;
            }
            case ParticleShapeType.Circle:
            {
                var a = (float)r.NextDouble() * Mathf.PI * 2f;
                var rad = MathF.Sqrt((float)r.NextDouble()) * shapeRadius;
                dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
                pos = dir * rad;
                break;
            }
            // Covers Edge, spreading x from -shapeRadius to +shapeRadius.
            default:
            {
                pos = new Vector3((((float)r.NextDouble() * 2f) - 1f) * shapeRadius, 0f, 0f);
                dir = Vector3.up;
                break;
            }
        }
    }

    /// <summary>
    /// Picks a point in the unit disc. The square root evens out the area: a draw of 0.25 gives
    /// half the radius, which encloses a quarter of the disc.
    /// </summary>
    private static (float X, float Z) RandomInDisc(System.Random r)
    {
        var a = (float)r.NextDouble() * Mathf.PI * 2f;
        var d = MathF.Sqrt((float)r.NextDouble());
        return (MathF.Cos(a) * d, MathF.Sin(a) * d);
    }

    private static Vector3 RandomDirection(System.Random r)
    {
        // Uniform on the sphere: uniform height, uniform angle.
        var y = ((float)r.NextDouble() * 2f) - 1f;
        var a = (float)r.NextDouble() * Mathf.PI * 2f;
        // Radius of the sphere's horizontal circle at height y, such as 0.8 at 0.6, which keeps
        // the result at unit length.
        var s = MathF.Sqrt(MathF.Max(0f, 1f - (y * y)));
        return new Vector3(MathF.Cos(a) * s, y, MathF.Sin(a) * s);
    }

    /// <summary>
    /// Fits a world box around the live particles, or a point at the object when there are none.
    /// </summary>
    private void UpdateBounds()
    {
        if (count == 0)
        {
            WorldBounds = new Bounds(transform.position, Vector3.zero);
            return;
        }
        var m = SimulationToWorld;
        var lo = m.MultiplyPoint3x4(pool[0].position);
        var hi = lo;
        var biggest = 0f;
        for (var i = 0; i < count; i++)
        {
            var p = m.MultiplyPoint3x4(pool[i].position);
            lo = Vector3.Min(lo, p);
            hi = Vector3.Max(hi, p);
            biggest = MathF.Max(biggest, pool[i].size);
        }
        // Stretched quads reach along their velocity too.
        var pad = (biggest * 0.75f) + (renderMode == ParticleRenderMode.Stretched ? MaxSpeed() * lengthScale : 0f);
        // The 0.75 in the padding slightly exceeds a square's half diagonal, 0.707 of its edge, so
        // a quad turned to any angle fits. The padding counts twice in the size, once per side.
        var e = new Vector3(pad, pad, pad);
        WorldBounds = new Bounds((lo + hi) * 0.5f, (hi - lo) + (e * 2f));
    }

    /// <summary>
    /// Compares squared speeds and takes a single root at the end.
    /// </summary>
    private float MaxSpeed()
    {
        var s = 0f;
        for (var i = 0; i < count; i++)
        {
            s = MathF.Max(s, pool[i].velocity.sqrMagnitude);
        }
        return MathF.Sqrt(s);
    }

    /// <summary>
    /// None matches no case, so the object is left as it is.
    /// </summary>
    private void Finish()
    {
        switch (stopAction)
        {
            case ParticleStopAction.Disable:
                gameObject.SetActive(false);
                break;
            case ParticleStopAction.Destroy:
                Destroy(gameObject);
                break;
        }
    }
}
