using Splashdown.Engine;

namespace Splashdown.Content.Scenes;

/// <summary>
/// The attraction showroom's camera: the right and left arrow keys step through the stations, the up and
/// down arrows swap between each station's front and back view, Z steps in close and out again, W sets the
/// animals walking or standing, O and P open and close the lifts' front and back doors. Developers only.
/// </summary>
internal sealed class ShowroomCamera : Behaviour
{
    private int station;
    private bool back;
    private bool close;

    /// <summary>The animators whose "walk" bool W toggles.</summary>
    public Animator[] walkers = [];

    /// <summary>The lifts' front door animators, toggled by O.</summary>
    public Animator[] frontDoors = [];

    /// <summary>The lifts' back door animators, toggled by P.</summary>
    public Animator[] backDoors = [];

    /// <summary>Each station's front view (eye, then the point looked at).</summary>
    public (Vector3 Eye, Vector3 Target)[] fronts = [];

    /// <summary>Each station's back view, same order as <see cref="fronts"/>.</summary>
    public (Vector3 Eye, Vector3 Target)[] backs = [];

    protected override void Start() => Place();

    protected override void Update()
    {
        if (fronts.Length == 0)
        {
            return;
        }
        var moved = false;
        if (Input.GetKeyDown(KeyCode.RightArrow))
        {
            station = (station + 1) % fronts.Length;
            moved = true;
        }
        if (Input.GetKeyDown(KeyCode.LeftArrow))
        {
            station = (station + fronts.Length - 1) % fronts.Length;
            moved = true;
        }
        if (Input.GetKeyDown(KeyCode.UpArrow) || Input.GetKeyDown(KeyCode.DownArrow))
        {
            back = !back;
            moved = true;
        }
        if (Input.GetKeyDown(KeyCode.W))
        {
            for (var i = 0; i < walkers.Length; i++)
            {
                walkers[i].SetBool("walk", !walkers[i].GetBool("walk"));
            }
        }
        if (Input.GetKeyDown(KeyCode.O))
        {
            Toggle(frontDoors, "Opendoor");
        }
        if (Input.GetKeyDown(KeyCode.P))
        {
            Toggle(backDoors, "Openbackdoor");
        }
        if (Input.GetKeyDown(KeyCode.Z))
        {
            close = !close;
            moved = true;
        }
        if (moved)
        {
            Place();
        }
    }

    private static void Toggle(Animator[] animators, string parameter)
    {
        for (var i = 0; i < animators.Length; i++)
        {
            animators[i].SetBool(parameter, !animators[i].GetBool(parameter));
        }
    }

    private void Place()
    {
        if (fronts.Length == 0)
        {
            return;
        }
        var view = back && station < backs.Length ? backs[station] : fronts[station];
        transform.position = close ? Vector3.Lerp(view.Target, view.Eye, 0.4f) : view.Eye;
        transform.LookAt(view.Target);
    }
}
