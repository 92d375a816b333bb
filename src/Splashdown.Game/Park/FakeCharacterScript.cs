using Splashdown.Engine;

namespace Splashdown.Game.Park;

/// <summary>Puts its figure at a fixed height (y = -15.2) whenever it is shown, leaving its camera where it was.</summary>
public sealed class FakeCharacterScript : Behaviour
{
    public const float Height = -15.2f;

    public GameObject? Cam;

    protected override void OnEnable()
    {
        Cam?.transform.SetParent(null, true);
        var p = transform.position;
        transform.position = new Vector3(p.x, Height, p.z);
    }
}
