using System.Globalization;
using Splashdown.Engine;
using Splashdown.Kits;

namespace Splashdown.Game.Park;

/// <summary>
/// The jump slide, flying: steers the rider in the air, then lands it on a slide piece (picking the path
/// up again at a nearby waypoint) or ends the run where it meets the ground.
/// </summary>
public sealed class JumpScript : Behaviour
{
    public Rigidbody rb = null!;
    public GameObject Character = null!;
    public float rayVal;
    public bool _isjumponHit;

    /// <summary>Not read.</summary>
    public bool HitAgain;

    public Transform JumpPosition = null!;
    public RaycastHit hitOnJump;
    public Animator? anim;
    public WaypointMover spline = null!;
    public AquaParkPlayerScript instance = null!;
    public int _layerMask;

    /// <summary>Not read.</summary>
    public float sphereRadius;

    public GameObject FakeCharacter = null!;

    /// <summary>Half extents of the box searched for waypoint markers after a landing.</summary>
    public Vector3 Boxarea;

    public Transform BoxAreaPosition = null!;
    public Collider[] hitColliders = [];
    public List<Collider> colList = new();
    public int NextPointNum;

    private static readonly Comparison<Collider> HighestIndexFirst = CompareMarkers;

    protected override void Update()
    {
        var axis = Input.GetAxis("Horizontal");
        var dt = Time.deltaTime;
        var rider = Character.transform;
        var p = rider.position;
        rider.position = new Vector3(p.x + (axis * dt * 20f), p.y, p.z);
        var e = rider.eulerAngles;
        rider.eulerAngles = new Vector3(e.x, e.y + (axis * dt * 10f), e.z);
        // Trigger zones (the waypoint markers, coins) are not something to land on.
        _isjumponHit = Physics.Raycast(JumpPosition.position, Vector3.down, out hitOnJump, rayVal, Physics.AllLayers, QueryTriggerInteraction.Ignore);
        if (!_isjumponHit)
        {
            return;
        }
        if (hitOnJump.collider.CompareTag(Tags.Ground))
        {
            Log.Info("Ground");
            GameEnd();
            return;
        }
        anim?.SetBool("fall", false);
        anim?.SetBool("idle", true);
        ChangeSplinePoint();
        Log.Info("Reset Player");
    }

    protected override void OnDisable() => _isjumponHit = false;

    /// <summary>Lands the rider on the slide piece below and sends it on down that piece's path.</summary>
    public void ChangeSplinePoint()
    {
        spline.Stop();
        transform.position = Character.transform.position;
        Character.transform.SetParent(transform, true);
        rb.velocity = Vector3.zero;
        rb.isKinematic = true;
        var local = Character.transform.localPosition;
        Character.transform.localPosition = new Vector3(local.x, 0f, 0f);
        _isjumponHit = false;
        instance.enabled = true;
        enabled = false;
        Log.Info("Player ON Ground Again");
        ChangePath();
        FindNextPoint();
        spline.enabled = true;
        spline.moveToPathFirst = true;
        spline.startPoint = NextPointNum;
        spline.StartMove();
    }

    /// <summary>Switches the mover to the path of the slide piece under the rider.</summary>
    public void ChangePath()
    {
        var under = hitOnJump.collider;
        if (under is null || !under.CompareTag(Tags.Slide))
        {
            return;
        }
        var piece = under.GetComponent<PathScript>();
        if (piece?.path is not null)
        {
            spline.path = piece.path;
        }
        Log.Warning("Change Path");
    }

    /// <summary>
    /// Picks the waypoint to go on from: the highest-numbered marker in the search box. With no marker,
    /// or none named by a number, the path's current point stays, with a warning.
    /// </summary>
    public void FindNextPoint()
    {
        hitColliders = Physics.OverlapBox(BoxAreaPosition.position, Boxarea, Quaternion.identity, _layerMask);
        colList.Clear();
        for (var i = 0; i < hitColliders.Length; i++)
        {
            if (MarkerIndex(hitColliders[i]) >= 0)
            {
                colList.Add(hitColliders[i]);
            }
        }
        if (colList.Count == 0)
        {
            NextPointNum = spline.currentPoint;
            Log.Warning($"No waypoint marker under the landing; going on from point {NextPointNum.ToString(CultureInfo.InvariantCulture)}");
            return;
        }
        // By number, not by text: among "8", "9" and "10" the rider goes on from 10, never back along the slide.
        colList.Sort(HighestIndexFirst);
        NextPointNum = MarkerIndex(colList[0]);
    }

    /// <summary>The run ends on the ground: the rider stands up as the figure left where it came down.</summary>
    public void GameEnd()
    {
        anim?.SetTrigger("standup");
        rb.velocity = Vector3.zero;
        rb.isKinematic = true;
        anim?.SetBool("fall", false);
        Log.Info("Game End");
        enabled = false;
        Character.SetActive(false);
        FakeCharacter.transform.position = Character.transform.position;
        FakeCharacter.SetActive(true);
    }

    private static int MarkerIndex(Collider marker) =>
        int.TryParse(marker.gameObject.name, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : -1;

    private static int CompareMarkers(Collider a, Collider b) => MarkerIndex(b).CompareTo(MarkerIndex(a));
}
