using Splashdown.Engine;

namespace Splashdown.Kits;

public sealed partial class ThirdPersonController
{
    // Moved by more than a millimetre between two of its own updates: someone placed it.
    private const float MovedFromOutside = 1e-6f;

    // A slide gives up after this many surfaces in one move (a corner takes two).
    private const int SlideIterations = 4;

    private const int DepenetrationPasses = 3;

    // A corner met by the rounded bottom counts as ground when the slant rises at least this much (about 75 degrees from flat).
    private const float EdgeMinimumRise = 0.26f;

    // Swimmers settle on the surface at this rate (per second of the gap) and no faster than this.
    private const float FloatRate = 4f;
    private const float FloatSpeed = 2.5f;

    private readonly RaycastHit[] hits = new RaycastHit[16];
    private readonly Collider[] overlaps = new Collider[16];

    private Vector3 intent;
    private Transform? platform;
    private Vector3 platformLocal;
    private Quaternion platformRotation = Quaternion.identity;
    private Vector3 platformVelocity;

    private float Radius => MathF.Max(radius, 0.01f);

    private float Height => MathF.Max(height, 2f * Radius);

    private float Skin => Mathf.Clamp(skinWidth, 1e-4f, Radius * 0.25f);

    private bool Walkable(Vector3 normal) => normal.y >= MathF.Cos(Mathf.Clamp(slopeLimit, 0f, 89.9f) * Mathf.Deg2Rad) - 1e-4f;

    /// <summary>One frame on foot; returns whether it took off in a jump this frame.</summary>
    private bool Walk(ref Vector3 pos, Vector3 wish, bool wantsJump, bool walking, float dt)
    {
        var wasGrounded = grounded || snapPending;
        snapPending = false;
        var rate = wasGrounded ? acceleration : acceleration * Mathf.Clamp01(airControl);
        // The speed asked for, not the speed made: pressed against a step or a wall it stays up, so the step is taken at a run.
        var horizontal = Vector3.MoveTowards(intent, wish * SpeedFor(wish.magnitude, walking), rate * dt);
        var vy = motion.y;
        var jumped = false;
        if (wasGrounded && wantsJump && jumpHeight > 0f)
        {
            vy = MathF.Sqrt(2f * MathF.Max(gravity, 0f) * jumpHeight) + MathF.Max(platformVelocity.y, 0f);
            horizontal += new Vector3(platformVelocity.x, 0f, platformVelocity.z);
            jumped = true;
        }
        else if (wasGrounded)
        {
            vy = 0f;
        }
        else
        {
            vy = MathF.Max(vy - (gravity * dt), -MathF.Abs(maxFallSpeed));
        }

        grounded = false;
        MoveAcross(ref pos, horizontal * dt, wasGrounded && !jumped ? stepHeight : 0f, climbSlopes: wasGrounded);
        if (jumped || vy > 0f)
        {
            if (MoveVertically(ref pos, vy * dt))
            {
                // Head against a ceiling.
                vy = 0f;
            }
        }
        else if (!(wasGrounded && Snap(ref pos, stepHeight + Skin)))
        {
            MoveVertically(ref pos, vy * dt);
        }
        if (grounded)
        {
            vy = 0f;
        }
        intent = horizontal;
        motion.y = vy;
        return jumped;
    }

    /// <summary>One frame in the water: floats to the surface, swims slowly, climbs out over a low enough edge.</summary>
    private void Swim(ref Vector3 pos, Vector3 wish, float dt)
    {
        var s = swimming!;
        snapPending = false;
        var horizontal = Vector3.MoveTowards(intent, wish * MathF.Max(s.swimSpeed, 0f), acceleration * 0.5f * dt);
        intent = horizontal;
        var floatAt = s.surface - s.floatDepth;
        // An edge up to the climbing height above the surface is stepped onto like a stair.
        var climb = s.surface + MathF.Max(s.climbOutHeight, 0f) - pos.y;
        grounded = false;
        MoveAcross(ref pos, horizontal * dt, MathF.Max(climb, 0f), climbSlopes: false);
        if (grounded && pos.y > floatAt + Skin)
        {
            s.ClimbedOut();
            motion.y = 0f;
            return;
        }
        grounded = false;
        var vy = Mathf.Clamp((floatAt - pos.y) * FloatRate, -FloatSpeed, FloatSpeed);
        MoveVertically(ref pos, vy * dt);
        grounded = false;
        motion.y = vy;
    }

    /// <summary>
    /// Moves across the ground by <paramref name="move"/>, sliding along what it meets. Blocked by something
    /// steep, it tries to step up by at most <paramref name="step"/> and keeps the step when that gets further.
    /// </summary>
    private void MoveAcross(ref Vector3 pos, Vector3 move, float step, bool climbSlopes)
    {
        if (move.sqrMagnitude < 1e-12f)
        {
            return;
        }
        var start = pos;
        var plain = pos;
        var blocked = Slide(ref plain, move, vertical: false, climbSlopes);
        if (!blocked || step <= 0f)
        {
            pos = plain;
            return;
        }
        var skin = Skin;
        var raised = start;
        var rise = step + skin;
        if (Cast(raised, Vector3.up, rise + skin, out var ceiling))
        {
            rise = MathF.Max(ceiling.distance - skin, 0f);
        }
        raised.y += rise;
        Slide(ref raised, move, vertical: false, climbSlopes: false);
        if (!Cast(raised, Vector3.down, rise + skin, out var floor) || !Supports(ref floor))
        {
            pos = plain;
            return;
        }
        raised.y -= MathF.Max(floor.distance - skin, 0f);
        var climbed = raised.y - start.y;
        if (floor.point.y - start.y > step + skin)
        {
            // Perched on the corner of something taller than a step: not a step.
            pos = plain;
            return;
        }
        var along = move.normalized;
        if (climbed > step + (2f * skin) || climbed < -skin || Vector3.Dot(raised - start, along) <= Vector3.Dot(plain - start, along) + 1e-4f)
        {
            pos = plain;
            return;
        }
        pos = raised;
        Land(floor);
    }

    /// <summary>Moves up or down by <paramref name="dy"/>; landing on walkable ground grounds it. True when something stopped it.</summary>
    private bool MoveVertically(ref Vector3 pos, float dy)
    {
        if (MathF.Abs(dy) < 1e-7f)
        {
            return false;
        }
        return Slide(ref pos, new Vector3(0f, dy, 0f), vertical: true, climbSlopes: false);
    }

    /// <summary>Keeps a walking character on the ground over small drops and down slopes.</summary>
    private bool Snap(ref Vector3 pos, float distance)
    {
        // From a skin higher, so feet resting right on the ground (just placed there) still find it and get their gap back.
        var skin = Skin;
        var from = new Vector3(pos.x, pos.y + skin, pos.z);
        if (!Cast(from, Vector3.down, distance + skin, out var hit) || !Supports(ref hit))
        {
            return false;
        }
        pos.y = from.y - hit.distance + skin;
        Land(hit);
        return true;
    }

    /// <summary>
    /// Whether what the capsule came down on holds it up. A rounded bottom meets the corner of a ledge at a
    /// slant; the flat top beside the corner decides then, and its normal becomes the hit's.
    /// </summary>
    private bool Supports(ref RaycastHit hit)
    {
        if (Walkable(hit.normal))
        {
            return true;
        }
        var level = new Vector3(hit.normal.x, 0f, hit.normal.z);
        if (hit.normal.y < EdgeMinimumRise || level.sqrMagnitude < 1e-8f)
        {
            return false;
        }
        // The solid lies opposite the slant's level part; look straight down just inside the corner.
        var probe = Radius * 0.1f;
        var from = hit.point - (level.normalized * probe) + new Vector3(0f, probe, 0f);
        if (!Engine.Physics.Raycast(from, Vector3.down, out var top, probe * 2f, collisionMask, QueryTriggerInteraction.Ignore)
            || IsOwn(top.collider) || !Walkable(top.normal))
        {
            return false;
        }
        hit.normal = top.normal;
        return true;
    }

    private void Land(in RaycastHit hit)
    {
        grounded = true;
        ground = hit.collider;
        groundNormal = hit.normal;
    }

    /// <summary>
    /// Sweeps the capsule along <paramref name="move"/>, stopping a skin short of what it meets and sliding the
    /// rest along it. Steep surfaces are walls (the slide stays level); walkable ones are climbed when
    /// <paramref name="climbSlopes"/>, and end a downward move. Returns true when something it could not
    /// climb got in the way (anything at all, for a vertical move).
    /// </summary>
    private bool Slide(ref Vector3 pos, Vector3 move, bool vertical, bool climbSlopes)
    {
        var skin = Skin;
        var remaining = move;
        var blocked = false;
        for (var i = 0; i < SlideIterations; i++)
        {
            var distance = remaining.magnitude;
            if (distance < 1e-6f)
            {
                break;
            }
            var dir = remaining / distance;
            if (!Cast(pos, dir, distance + skin, out var hit))
            {
                pos += remaining;
                break;
            }
            var travel = MathF.Max(hit.distance - skin, 0f);
            pos += dir * travel;
            remaining -= dir * travel;
            var n = hit.normal;
            var walkable = Walkable(n);
            blocked |= vertical || !(walkable && climbSlopes);
            if (vertical && dir.y < 0f && Supports(ref hit))
            {
                Land(hit);
                break;
            }
            var plane = n;
            if (!vertical && !(walkable && climbSlopes))
            {
                // Walls and slopes too steep to climb hold the move level.
                var level = new Vector3(n.x, 0f, n.z);
                if (level.sqrMagnitude > 1e-6f)
                {
                    plane = level.normalized;
                }
            }
            remaining -= plane * Vector3.Dot(remaining, plane);
            if (Vector3.Dot(remaining, move) <= 0f)
            {
                break;
            }
        }
        return blocked;
    }

    /// <summary>The nearest solid thing the capsule at <paramref name="pos"/> meets moving along <paramref name="dir"/>, itself left out.</summary>
    private bool Cast(Vector3 pos, Vector3 dir, float distance, out RaycastHit hit)
    {
        Ends(pos, out var bottom, out var top);
        var n = Engine.Physics.CapsuleCastNonAlloc(bottom, top, Radius, dir, hits, distance, collisionMask, QueryTriggerInteraction.Ignore);
        for (var i = 0; i < n; i++)
        {
            if (!IsOwn(hits[i].collider))
            {
                hit = hits[i];
                return true;
            }
        }
        hit = default;
        return false;
    }

    /// <summary>Pushes the capsule out of anything it overlaps (something moved into it, or it was placed inside).</summary>
    private void Depenetrate(ref Vector3 pos)
    {
        var skin = Skin;
        for (var pass = 0; pass < DepenetrationPasses; pass++)
        {
            Ends(pos, out var bottom, out var top);
            var n = Engine.Physics.OverlapCapsuleNonAlloc(bottom, top, Radius - (skin * 0.5f), overlaps, collisionMask, QueryTriggerInteraction.Ignore);
            var pushed = false;
            for (var i = 0; i < n; i++)
            {
                var other = overlaps[i];
                if (IsOwn(other) || !Engine.Physics.ComputePenetration(bottom, top, Radius, other, out var way, out var depth) || depth <= 1e-5f)
                {
                    continue;
                }
                pos += way * (depth + (skin * 0.5f));
                Ends(pos, out bottom, out top);
                pushed = true;
            }
            if (!pushed)
            {
                return;
            }
        }
    }

    private void Ends(Vector3 pos, out Vector3 bottom, out Vector3 top)
    {
        var r = Radius;
        bottom = new Vector3(pos.x, pos.y + r, pos.z);
        top = new Vector3(pos.x, pos.y + Height - r, pos.z);
    }

    private bool IsOwn(Collider c) => ReferenceEquals(c, capsule) || (body is not null && ReferenceEquals(c.attachedRigidbody, body));

    /// <summary>Moves with the platform stood on since its pose was last noted; true when it moved.</summary>
    private bool CarryWithPlatform(ref Vector3 pos, float dt)
    {
        if (platform is null)
        {
            return false;
        }
        if (!EngineObject.IsAlive(platform) || !platform.gameObject.activeInHierarchy)
        {
            platform = null;
            platformVelocity = Vector3.zero;
            return false;
        }
        var carried = platform.TransformPoint(platformLocal);
        var delta = carried - pos;
        var turn = platform.rotation * Quaternion.Inverse(platformRotation);
        var ahead = turn * Vector3.forward;
        var yaw = MathF.Abs(ahead.y) > 0.999f ? 0f : Mathf.Atan2(ahead.x, ahead.z) * Mathf.Rad2Deg;
        platformRotation = platform.rotation;
        if (delta.sqrMagnitude < 1e-12f && MathF.Abs(yaw) < 1e-4f)
        {
            platformVelocity = Vector3.zero;
            return false;
        }
        pos = carried;
        platformVelocity = dt > 0f ? delta / dt : Vector3.zero;
        if (MathF.Abs(yaw) >= 1e-4f)
        {
            transform.rotation = Quaternion.AngleAxis(yaw, Vector3.up) * transform.rotation;
        }
        return true;
    }

    /// <summary>Notes the pose of what it stands on now, so the next frame can follow it.</summary>
    private void RememberPlatform(Vector3 pos)
    {
        var standingOn = grounded && ground is not null && EngineObject.IsAlive(ground) ? ground.transform : null;
        if (standingOn is null)
        {
            platform = null;
            return;
        }
        if (!ReferenceEquals(standingOn, platform))
        {
            platformVelocity = Vector3.zero;
        }
        platform = standingOn;
        platformLocal = standingOn.InverseTransformPoint(pos);
        platformRotation = standingOn.rotation;
    }
}
