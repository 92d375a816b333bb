using Splashdown.Engine;

namespace Splashdown.Game.Park;

/// <summary>
/// The park's player camera: orbits the walking character under the camera drag, or follows a vehicle
/// from behind with damped height and heading. The park manager switches <see cref="target"/> and
/// <see cref="mode"/> as the player gets in and out of vehicles.
/// </summary>
public sealed class CameraController : Behaviour
{
    public enum Mode
    {
        Fixed = 0,
        SmoothFollow = 1,
        MouseOrbit = 2,
        TopView = 3,
    }

    public Mode mode = Mode.SmoothFollow;
    public Transform? target;
    public CameraOrbitSettings orbitSettings = new();
    public CameraSmoothFollowSettings smoothFollowSettings = new();
    public Transform m_transform = null!;
    public Vector3 m_smoothLastPos;
    public Vector3 m_smoothVelocity;
    public float m_smoothTargetAngle;
    public float m_orbitX;
    public float m_orbitY;
    public float m_orbitDistance;

    protected override void Start()
    {
        m_transform = transform;
        var park = GameManagerScript.instance;
        if (park is not null && park.SelectedCharacter is not null)
        {
            target = park.SelectedCharacter.transform;
        }
    }

    protected override void LateUpdate()
    {
        switch (mode)
        {
            case Mode.MouseOrbit:
                DoMouseOrbit();
                break;
            case Mode.SmoothFollow:
                DoSmoothFollow();
                break;
        }
    }

    /// <summary>One follow step: damped heading along the target's travel, damped height, a look above the target.</summary>
    public void DoSmoothFollow()
    {
        if (target is null)
        {
            return;
        }
        var dt = Time.deltaTime;
        // Paused (or a frame of no time): the velocity would divide by zero, so the camera and its
        // remembered position stay as they were until time runs again.
        if (dt <= 0f)
        {
            return;
        }
        var s = smoothFollowSettings;
        var targetPos = target.position;
        var v = (targetPos - m_smoothLastPos) / dt;
        m_smoothLastPos = targetPos;
        v.y = 0f;
        if (v.magnitude > 1f)
        {
            m_smoothVelocity = Vector3.Lerp(m_smoothVelocity, v, s.velocityDamping * dt);
            m_smoothTargetAngle = Mathf.Atan2(m_smoothVelocity.x, m_smoothVelocity.z) * 57.29578f;
        }
        if (!s.followVelocity)
        {
            m_smoothTargetAngle = target.eulerAngles.y;
        }
        var height = Mathf.Lerp(m_transform.position.y, targetPos.y + s.height, s.heightDamping * dt);
        var yaw = Mathf.LerpAngle(m_transform.eulerAngles.y, m_smoothTargetAngle, s.rotationDamping * dt);
        var position = targetPos - (Quaternion.Euler(0f, yaw, 0f) * Vector3.forward * s.distance);
        position.y = height;
        m_transform.position = position;
        m_transform.LookAt(targetPos + new Vector3(0f, s.height * s.viewHeightRatio, 0f));
    }

    private void DoMouseOrbit()
    {
        if (target is null)
        {
            return;
        }
        var s = orbitSettings;
        var dt = Time.deltaTime;
        m_orbitX += Input.GetAxis("Mouse X") * s.horizontalSpeed;
        m_orbitY -= Input.GetAxis("Mouse Y") * s.verticalSpeed;
        s.distance -= Input.GetAxis("Mouse ScrollWheel") * s.distanceSpeed;
        m_orbitY = Mathf.Clamp(m_orbitY, s.minVerticalAngle, s.maxVerticalAngle);
        s.distance = Mathf.Clamp(s.distance, s.minDistance, s.maxDistance);
        m_orbitDistance = Mathf.Lerp(m_orbitDistance, s.distance, s.distanceDamping * dt);
        var rotation = Quaternion.Slerp(m_transform.rotation, Quaternion.Euler(m_orbitY, m_orbitX, 0f), dt * s.orbitDamping);
        m_transform.rotation = rotation;
        m_transform.position = target.position + (rotation * new Vector3(0f, s.heightDamping, -m_orbitDistance));
    }
}
