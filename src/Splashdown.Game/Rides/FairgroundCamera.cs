using Splashdown.Engine;

namespace Splashdown.Game.Rides;

/// <summary>
/// The fairground's show camera: it circles the whole square slowly, or sways to and fro in front of one
/// attraction up close (a spot's front is its +z), so its best side shows. Keys 1
/// to 9 pick the attractions in <see cref="spots"/> order, P the last one (the duck pond), 0 the whole
/// square; the on-screen buttons call <see cref="Show"/>. Dragging with the pointer turns the view round
/// and tilts it, the scroll wheel moves nearer or further. The move to a new view eases in over about a
/// second, in real time, so a paused or slowed game still looks round smoothly.
/// </summary>
public sealed class FairgroundCamera : Behaviour
{
    private static readonly KeyCode[] SpotKeys =
    [
        KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Alpha4, KeyCode.Alpha5,
        KeyCode.Alpha6, KeyCode.Alpha7, KeyCode.Alpha8, KeyCode.Alpha9,
    ];

    /// <summary>The attractions to look at: keys 1 to 9 pick the first nine, P the last.</summary>
    public Transform[] spots = [];

    /// <summary>Height above each spot's origin to look at, in units.</summary>
    public float[] spotHeights = [];

    /// <summary>Viewing distance from each spot, in units.</summary>
    public float[] spotDistances = [];

    /// <summary>What the title shows for each spot.</summary>
    public string[] spotTitles = [];

    /// <summary>Shows the name of what is looked at; may be left unset.</summary>
    public Text? title;

    /// <summary>What the title shows over the whole square.</summary>
    public string overviewTitle = "";

    /// <summary>Middle of the square, looked at in the overview.</summary>
    public Vector3 centre;

    public float overviewDistance = 150f;
    public float overviewHeight = 6f;

    /// <summary>Degrees per second the view circles by itself.</summary>
    public float orbitSpeed = 5f;

    /// <summary>Up close, how far either side of the front the view sways, in degrees.</summary>
    public float sweep = 55f;

    /// <summary>Up close, how fast the view sways, in radians of its sine per second.</summary>
    public float sweepSpeed = 0.3f;

    /// <summary>Degrees of turn per unit of the "Mouse X" and "Mouse Y" axes while dragging.</summary>
    public float dragSpeed = 4f;

    /// <summary>The spot looked at, or -1 for the whole square.</summary>
    public int current = -1;

    private float yaw = 200f;
    private float shownYaw = 200f;
    private float sweepPhase;
    private float pitch = 24f;
    private float zoom = 1f;
    private Vector3 focus;
    private float distance;
    private bool placed;
    private int shownTitle = int.MinValue;

    /// <summary>Looks at spot <paramref name="index"/>, or at the whole square for -1 (anything out of range).</summary>
    public void Show(int index)
    {
        current = index >= 0 && index < spots.Length ? index : -1;
        zoom = 1f;
        // Up close the drag turns the view away from the front; a new spot starts square on.
        yaw = current < 0 ? shownYaw : 0f;
        sweepPhase = 0f;
        pitch = current < 0 ? 24f : 16f;
    }

    /// <summary>Looks at the whole square.</summary>
    public void ShowOverview() => Show(-1);

    protected override void Start()
    {
        Screen.orientation = ScreenOrientation.LandscapeLeft;
        SnapToTarget();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Alpha0))
        {
            Show(-1);
        }
        for (var i = 0; i < SpotKeys.Length; i++)
        {
            if (Input.GetKeyDown(SpotKeys[i]) && i < spots.Length)
            {
                Show(i);
            }
        }
        if (Input.GetKeyDown(KeyCode.P) && spots.Length > 0)
        {
            Show(spots.Length - 1);
        }
    }

    protected override void LateUpdate()
    {
        var dt = Time.unscaledDeltaTime;
        var over = EventSystem.Current.IsPointerOverGameObject();
        if (Input.GetMouseButton(0) && !over)
        {
            yaw += Input.GetAxis("Mouse X") * dragSpeed;
            pitch = Mathf.Clamp(pitch - (Input.GetAxis("Mouse Y") * dragSpeed), 4f, 70f);
        }
        else if (current < 0)
        {
            yaw += orbitSpeed * dt;
        }
        yaw %= 360f;
        sweepPhase = (sweepPhase + (sweepSpeed * dt)) % (2f * MathF.PI);
        zoom = Mathf.Clamp(zoom - (Input.GetAxis("Mouse ScrollWheel") * 0.5f), 0.4f, 2f);

        // Exponential easing: the same share of the way each real second, whatever the frame rate.
        var k = 1f - MathF.Exp(-3f * dt);
        focus = Vector3.Lerp(focus, TargetFocus(), k);
        distance = Mathf.Lerp(distance, TargetDistance(), k);
        shownYaw = Mathf.LerpAngle(shownYaw, TargetYaw(), k);
        Place();
        if (shownTitle != current && title is not null)
        {
            shownTitle = current;
            title.text = current < 0 ? overviewTitle : current < spotTitles.Length ? spotTitles[current] : "";
        }
    }

    private void SnapToTarget()
    {
        focus = TargetFocus();
        distance = TargetDistance();
        shownYaw = TargetYaw();
        placed = true;
        Place();
    }

    private Vector3 TargetFocus() => current < 0
        ? centre + new Vector3(0f, overviewHeight, 0f)
        : spots[current].position + new Vector3(0f, current < spotHeights.Length ? spotHeights[current] : 4f, 0f);

    // In front of a spot the camera looks back at it: its yaw is the spot's turned half round.
    private float TargetYaw() => current < 0 ? yaw : spots[current].eulerAngles.y + 180f + (sweep * MathF.Sin(sweepPhase)) + yaw;

    private float TargetDistance() => zoom * (current < 0 ? overviewDistance : current < spotDistances.Length ? spotDistances[current] : 30f);

    private void Place()
    {
        if (!placed)
        {
            return;
        }
        var rotation = Quaternion.Euler(pitch, shownYaw, 0f);
        var position = focus - (rotation * Vector3.forward * distance);
        // Never below the ground, whatever the tilt.
        if (position.y < 1.5f)
        {
            position.y = 1.5f;
        }
        transform.position = position;
        transform.LookAt(focus);
    }
}
