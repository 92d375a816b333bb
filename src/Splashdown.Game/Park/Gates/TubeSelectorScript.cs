using Splashdown.Engine;
using Splashdown.Kits;

namespace Splashdown.Game.Park;

/// <summary>At the top of a water slide: opens the tube panel and hands the slide's path, speed and launch to the park manager.</summary>
public sealed class TubeSelectorScript : Behaviour
{
    /// <summary>Not read: the manager's own tube panel is shown.</summary>
    public GameObject? tubePanel;

    public Transform tubeTransform = null!;
    public WaypointPath pathManager = null!;
    public int speed;
    public int F_force;
    public int Up_force;
    public int SlideNo;
    public GameObject FakeCamera = null!;
    public Transform ExitPoint = null!;
    public GameManagerScript? GameManagerScriptinstance;

    protected override void Start() => GameManagerScriptinstance = GameManagerScript.instance;

    protected override void OnTriggerEnter(Collider other)
    {
        var park = GameManagerScriptinstance;
        if (park is null || !other.CompareTag(Tags.Player))
        {
            return;
        }
        park.TubeSelectionPanel.SetActive(true);
        park.TubeTransform = tubeTransform;
        park.slidePath = pathManager;
        park.Slidespeed = speed;
        park.TubeForwardForce = F_force;
        park.TubeDownForce = Up_force;
        park._SlideNo = SlideNo;
        park.TubeCameraOnExit = FakeCamera;
        park.TubeExitPoint = ExitPoint;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Tags.Player))
        {
            GameManagerScriptinstance?.TubeSelectionPanel.SetActive(false);
        }
    }
}
