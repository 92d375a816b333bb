using Splashdown.Engine;

namespace Splashdown.Game.Park;

/// <summary>
/// A developer's fly camera for looking round the park before its own cameras exist: keys 1 to 4 jump
/// behind a start point, 5 to a view from above; W A S D or the arrows fly, Q and E sink and rise,
/// space flies faster, dragging with the pointer looks round, the wheel changes speed. Stands alone so
/// it is deleted in one piece once the park's cameras arrive.
/// </summary>
public sealed class ParkDevCamera : Behaviour
{
    /// <summary>The start points that keys 1 to 4 jump to, in order.</summary>
    public Transform[] startPoints = [];

    /// <summary>Where key 5 looks at the park from, and what it looks at.</summary>
    public Vector3 overviewPosition = new(0f, 190f, -200f), overviewTarget = new(0f, 0f, -10f);

    /// <summary>Flying speed in units per second (space triples it).</summary>
    public float speed = 25f;

    /// <summary>Degrees turned per unit of "Mouse X" and "Mouse Y".</summary>
    public float lookSpeed = 3f;

    private float yaw, pitch;

    protected override void Start()
    {
        if (startPoints.Length > 0)
        {
            JumpTo(0);
        }
        else
        {
            ReadAngles();
        }
    }

    protected override void Update()
    {
        for (var i = 0; i < startPoints.Length && i < 4; i++)
        {
            if (Input.GetKeyDown(KeyCode.Alpha1 + i))
            {
                JumpTo(i);
            }
        }
        if (Input.GetKeyDown(KeyCode.Alpha5))
        {
            transform.position = overviewPosition;
            transform.LookAt(overviewTarget);
            ReadAngles();
        }
        if (Input.GetMouseButton(0))
        {
            yaw += Input.GetAxis("Mouse X") * lookSpeed;
            pitch = Mathf.Clamp(pitch - (Input.GetAxis("Mouse Y") * lookSpeed), -89f, 89f);
            transform.rotation = Quaternion.Euler(pitch, yaw, 0f);
        }
        speed = Mathf.Clamp(speed * (1f + Input.GetAxis("Mouse ScrollWheel")), 2f, 200f);
        var move = (transform.forward * Axis(KeyCode.W, KeyCode.UpArrow, KeyCode.S, KeyCode.DownArrow))
            + (transform.right * Axis(KeyCode.D, KeyCode.RightArrow, KeyCode.A, KeyCode.LeftArrow))
            + (Vector3.up * Axis(KeyCode.E, KeyCode.E, KeyCode.Q, KeyCode.Q));
        var fast = Input.GetKey(KeyCode.Space) ? 3f : 1f;
        transform.position += move * (speed * fast * Time.unscaledDeltaTime);
    }

    /// <summary>Puts the camera behind and above start point <paramref name="index"/>, looking the way it faces.</summary>
    public void JumpTo(int index)
    {
        var start = startPoints[index];
        var back = start.forward;
        transform.position = start.position - (back * 9f) + new Vector3(0f, 5f, 0f);
        transform.LookAt(start.position + (back * 12f) + new Vector3(0f, 1.5f, 0f));
        ReadAngles();
    }

    private void ReadAngles()
    {
        var e = transform.eulerAngles;
        yaw = e.y;
        pitch = e.x > 180f ? e.x - 360f : e.x;
    }

    private static float Axis(KeyCode plus, KeyCode plusToo, KeyCode minus, KeyCode minusToo) =>
        (Input.GetKey(plus) || Input.GetKey(plusToo) ? 1f : 0f) - (Input.GetKey(minus) || Input.GetKey(minusToo) ? 1f : 0f);
}
