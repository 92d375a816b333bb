using Splashdown.Engine;

namespace Splashdown.Game.Park;

/// <summary>When shown, takes the park's swing camera along: it rides with this object.</summary>
public sealed class SwingCameraScript : Behaviour
{
    protected override void OnEnable()
    {
        var cam = GameManagerScript.instance?.SwingsCamera;
        if (cam is null)
        {
            return;
        }
        cam.transform.SetParent(transform, false);
        cam.transform.localRotation = Quaternion.identity;
        cam.transform.localPosition = Vector3.zero;
    }
}
