using Splashdown.Engine;

namespace Splashdown.Content.Playground;

/// <summary>
/// The point the walking shot orbits: it stays on the walker's chest, turned by the drag axes ("Mouse X",
/// "Mouse Y") and pulled nearer or further by the wheel, which the walking shot reads through its offset.
/// </summary>
internal sealed class LookPivot : Behaviour
{
    public Transform? walker;
    public Kits.VirtualFollowCamera? shot;
    public float height = 2f;
    public float degreesPerUnit = 6f;
    public float pitch = 18f;
    public float yaw;
    public float distance = 11f;

    protected override void LateUpdate()
    {
        if (walker is null || !walker.gameObject.activeInHierarchy)
        {
            // Driving: the drag area is off and the mouse's own movement is not meant for this view.
            return;
        }
        transform.position = walker.position + new Vector3(0f, height, 0f);
        yaw += Input.GetAxis("Mouse X") * degreesPerUnit;
        pitch = Mathf.Clamp(pitch - (Input.GetAxis("Mouse Y") * degreesPerUnit), -5f, 60f);
        distance = Mathf.Clamp(distance - (Input.GetAxis("Mouse ScrollWheel") * 20f), 5f, 25f);
        transform.rotation = Quaternion.Euler(pitch, yaw, 0f);
        if (shot is not null)
        {
            shot.followOffset = new Vector3(0f, 0f, -distance);
        }
    }
}
