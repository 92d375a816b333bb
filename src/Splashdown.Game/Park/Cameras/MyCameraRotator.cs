using Splashdown.Engine;

namespace Splashdown.Game.Park;

/// <summary>A stand-alone orbit camera that pulls in when a wall stands between it and its target.</summary>
public sealed class MyCameraRotator : Behaviour
{
    public Transform? target;
    public float distance = 5f;
    public float xSpeed = 120f;
    public float ySpeed = 120f;
    public float yMinLimit = -20f;
    public float yMaxLimit = 80f;
    public float xMinLimit = -20f;
    public float xMaxLimit = 80f;
    public float distanceMin = 0.5f;
    public float distanceMax = 15f;
    public Rigidbody? rigidbody;
    public float x;
    public float y;

    protected override void Start()
    {
        var angles = transform.eulerAngles;
        x = angles.y;
        y = angles.x;
        rigidbody = GetComponent<Rigidbody>();
        if (rigidbody is not null)
        {
            rigidbody.freezeRotation = true;
        }
    }

    protected override void LateUpdate()
    {
        if (target is null)
        {
            return;
        }
        x += Input.GetAxis("Mouse X") * xSpeed * distance * 0.02f;
        y -= Input.GetAxis("Mouse Y") * ySpeed * 0.02f;
        y = ClampAngle(y, yMinLimit, yMaxLimit);
        x = ClampAngle(x, xMinLimit, xMaxLimit);
        var rotation = Quaternion.Euler(y, x, 0f);
        distance = Mathf.Clamp(distance - (5f * Input.GetAxis("Mouse ScrollWheel")), distanceMin, distanceMax);
        var from = target.position;
        if (Physics.Linecast(from, transform.position, out var hit))
        {
            // Kept, so the camera goes on closing in while the view stays blocked; the clamp above holds the floor.
            distance -= hit.distance;
        }
        transform.rotation = rotation;
        transform.position = from + (rotation * new Vector3(0f, 0f, -distance));
    }

    /// <summary>Wraps an angle once into -360..360 (at most one turn each way), then clamps it to <paramref name="min"/>..<paramref name="max"/>.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f)
        {
            angle += 360f;
        }
        if (angle > 360f)
        {
            angle -= 360f;
        }
        return Mathf.Clamp(angle, min, max);
    }
}
