using Splashdown.Engine;

namespace Splashdown.Game.Park;

/// <summary>
/// A plain follow camera behind its target, heading with the target's own yaw; slide 2's tube switches it on.
/// A camera on the same object draws only while this follows something, so it costs nothing the rest of
/// the time and never covers the other cameras once its target is gone.
/// </summary>
public sealed class SmoothFollow : Behaviour
{
    public Transform? target;
    public float distance = 10f;

    /// <summary>Height above the target; the tube on slide 2 sets it every frame.</summary>
    public float height = 5f;

    public float heightDamping = 2f;
    public float rotationDamping = 3f;

    /// <summary>Pitch in degrees of the direction the camera is set back along (its height is overwritten in the same step).</summary>
    public float heightRatio = 2f;

    protected override void OnEnable() => Draw(true);

    protected override void OnDisable() => Draw(false);

    protected override void LateUpdate()
    {
        if (target is null)
        {
            return;
        }
        if (!IsAlive(target))
        {
            // The tube it followed has reached the pool and gone: nothing left to film.
            target = null;
            enabled = false;
            return;
        }
        var dt = Time.deltaTime;
        var targetPos = target.position;
        var yaw = Mathf.LerpAngle(transform.eulerAngles.y, target.eulerAngles.y, rotationDamping * dt);
        var h = Mathf.Lerp(transform.position.y, targetPos.y + height, heightDamping * dt);
        var position = targetPos - (Quaternion.Euler(heightRatio, yaw, 0f) * Vector3.forward * distance);
        position.y = h;
        transform.position = position;
        transform.LookAt(targetPos);
    }

    private void Draw(bool on)
    {
        var view = GetComponent<Camera>();
        if (view is not null)
        {
            view.enabled = on;
        }
    }
}
