using Splashdown.Engine;
using Splashdown.Kits;

namespace Splashdown.Game.Race;

/// <summary>
/// The race camera: in front of the rider on the menu, then behind and above it down the slide and
/// through flights, easing after it so turns and bumps feel smooth. It lets go once the finish dive
/// or a crash takes the camera over.
/// </summary>
public sealed class RaceCamera : Behaviour
{
    /// <summary>The rider followed (the player's slider).</summary>
    public Transform target = null!;

    /// <summary>The rider's place on the slide (its rotation centre), whose heading the camera sits behind.</summary>
    public Transform track = null!;

    public PlayerController rider = null!;

    /// <summary>Metres behind the rider.</summary>
    public float distance = 4.4f;

    /// <summary>Metres above the rider.</summary>
    public float height = 2.5f;

    /// <summary>How far ahead of the rider the camera looks, metres.</summary>
    public float lookAhead = 4f;

    /// <summary>How quickly the camera closes on where it wants to be (per second).</summary>
    public float sharpness = 5f;

    /// <summary>A rider further than this from where the camera wants to be was put there (a landing far down the slide): cut to it.</summary>
    public float cutDistance = 15f;

    /// <summary>Where the camera sits on the menu, in the rider's frame: in front and above, in the gap before the rivals.</summary>
    public Vector3 menuOffset = new(0.4f, 1.2f, 3f);

    /// <summary>Metres above the seated rider the menu shot aims at; a taller rider wants a higher aim to sit as low.</summary>
    public float menuAim = 0.45f;

    /// <summary>Stretches of the slide under a roof (a glass tube), as metres from the start: the camera ducks in under it there.</summary>
    public Vector2[] roofs = [];

    /// <summary>Metres above the rider under a roof: low enough to stay inside the tube, clear of its ribs.</summary>
    public float roofHeight = 1.35f;

    /// <summary>Metres behind the rider under a roof.</summary>
    public float roofDistance = 3.4f;

    /// <summary>Metres before a roof where the camera starts ducking, so it is in before it would pass the ribs.</summary>
    public float roofLead = 6f;

    private Vector3 heading = Vector3.forward;
    private SplineFollower? trackFollower;
    private float underRoof;

    /// <summary>0 in the open, 1 under a roof; the camera eases between the two.</summary>
    public float UnderRoof => underRoof;

    protected override void Start()
    {
        heading = Flat(track.forward);
        trackFollower = track.GetComponent<SplineFollower>();
        Place(1f);
    }

    protected override void LateUpdate()
    {
        var race = MyGameController.instance;
        if (race is null || race.cameraLookPlayer || race.moveToNextPos)
        {
            return;
        }
        var state = MyGameController.gameState;
        if (state is GameState.GAMEOVER or GameState.LEVELCOMPLETE)
        {
            return;
        }
        var dt = Time.deltaTime;
        if (dt <= 0f)
        {
            return;
        }
        var roofed = UnderARoof() && !rider.IsFlying() ? 1f : 0f;
        underRoof = Mathf.MoveTowards(underRoof, roofed, dt * 1.5f);
        Place(1f - MathF.Exp(-sharpness * dt));
    }

    private bool UnderARoof()
    {
        if (trackFollower is null || roofs.Length == 0)
        {
            return false;
        }
        var d = trackFollower.GetDistance();
        for (var i = 0; i < roofs.Length; i++)
        {
            if (d >= roofs[i].x - roofLead && d <= roofs[i].y)
            {
                return true;
            }
        }
        return false;
    }

    private void Place(float blend)
    {
        // On the slide the camera sits behind the track; in flight, behind the way the rider flies.
        var want = Flat(rider.IsFlying() ? target.forward : track.forward);
        heading = Vector3.Slerp(heading, want, blend).normalized;
        var rider3 = target.position;
        Vector3 position;
        Vector3 look;
        var t = transform;
        if (MyGameController.gameState == GameState.MENU)
        {
            var side = Vector3.Cross(Vector3.up, heading);
            position = rider3 + (heading * menuOffset.z) + (side * menuOffset.x) + (Vector3.up * menuOffset.y);
            // Aimed at the seated rider's chest, which puts the face in the clear band between the menu's cards.
            look = rider3 + (Vector3.up * menuAim);
        }
        else
        {
            // In a tube the camera would sit above the arch, among the ribs: it ducks in behind the rider.
            var back = Mathf.Lerp(distance, roofDistance, underRoof);
            var up = Mathf.Lerp(height, roofHeight, underRoof);
            position = rider3 - (heading * back) + (Vector3.up * up);
            look = rider3 + (heading * lookAhead) + (Vector3.up * 0.6f);
            if ((t.position - position).sqrMagnitude > cutDistance * cutDistance)
            {
                heading = want;
                position = rider3 - (heading * back) + (Vector3.up * up);
                look = rider3 + (heading * lookAhead) + (Vector3.up * 0.6f);
                blend = 1f;
            }
        }
        t.position = Vector3.Lerp(t.position, position, blend);
        var aim = Quaternion.LookRotation(look - t.position, Vector3.up);
        t.rotation = Quaternion.Slerp(t.rotation, aim, MathF.Min(1f, blend * 1.6f));
    }

    private static Vector3 Flat(Vector3 v)
    {
        var f = new Vector3(v.x, 0f, v.z);
        return f.sqrMagnitude > 1e-6f ? f.normalized : Vector3.forward;
    }
}
