using Splashdown.Engine;

namespace Splashdown.Game.Park;

/// <summary>
/// The park's radar: an icon laid flat at each of the fifteen points of interest, and a border copy of it
/// that stands in at the radar's edge while the point is out of range. What shows is decided by layer
/// alone: the minimap draws "Radar" and nothing draws "Invisible".
/// </summary>
public sealed class RadarScript : Behaviour
{
    /// <summary>How many tracked points have icons: 8 swings, 3 lifts, the animal ride, the boat, 2 cars.</summary>
    public const int TrackedCount = 15;

    public GameObject[]? trackedObjects;
    public List<GameObject> radarObjecs = new();
    public GameObject radarIconSwing = null!;
    public GameObject radarIconCar = null!;
    public GameObject radarIconBoat = null!;
    public GameObject radarIconLift = null!;
    public GameObject radarIconAnimal = null!;
    public Transform radarParent = null!;
    public List<GameObject> borderObjects = new();
    public float switchDistance;
    public GameObject Arrow = null!;

    /// <summary>The radar's centre marker, a child of the walking character; set by the park manager before its first frame.</summary>
    [ThreadStatic] public static Transform? helpTransform;

    [ThreadStatic] public static RadarScript? instance;

    protected override void Awake()
    {
        instance = this;
        creatRadarObjects();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
            helpTransform = null;
        }
    }

    /// <summary>Builds both icon lists afresh: an icon and its border copy per tracked point, under <see cref="radarParent"/>.</summary>
    public void creatRadarObjects()
    {
        radarObjecs = new List<GameObject>(TrackedCount);
        borderObjects = new List<GameObject>(TrackedCount);
        if (trackedObjects is null)
        {
            return;
        }
        var count = Math.Min(TrackedCount, trackedObjects.Length);
        for (var i = 0; i < count; i++)
        {
            var template = TemplateFor(i);
            var at = trackedObjects[i].transform.position;
            // Laid flat; the small yaw and roll keep every icon facing the same way within a degree.
            var flat = Quaternion.Euler(90f, 0.1f, 0.1f);
            radarObjecs.Add(Instantiate(template, at, flat));
            borderObjects.Add(Instantiate(template, at, flat));
        }
        for (var i = 0; i < radarObjecs.Count; i++)
        {
            radarObjecs[i].transform.SetParent(radarParent, true);
        }
        for (var i = 0; i < borderObjects.Count; i++)
        {
            borderObjects[i].transform.SetParent(radarParent, true);
        }
    }

    /// <summary>
    /// Destroys every icon and its border copy, then builds them again where the tracked points stand now,
    /// so the lists never hold a destroyed icon.
    /// </summary>
    public void ChangeTrackedObjects()
    {
        for (var i = 0; i < radarObjecs.Count; i++)
        {
            Destroy(radarObjecs[i]);
        }
        for (var i = 0; i < borderObjects.Count; i++)
        {
            Destroy(borderObjects[i]);
        }
        creatRadarObjects();
    }

    protected override void Update()
    {
        var centre = helpTransform;
        if (centre is null)
        {
            return;
        }
        transform.position = centre.position;
        var parent = centre.parent;
        if (parent is not null)
        {
            var q = parent.rotation;
            Arrow.transform.rotation = Quaternion.Normalize(new Quaternion(0f, q.y, 0f, q.w));
        }
        if (trackedObjects is null)
        {
            return;
        }
        var radarLayer = LayerNames.Radar;
        var hidden = LayerNames.Invisible;
        for (var i = 0; i < radarObjecs.Count; i++)
        {
            var icon = radarObjecs[i];
            var d = Vector3.Distance(icon.transform.position, centre.position);
            if (d > switchDistance)
            {
                centre.LookAt(icon.transform);
                borderObjects[i].transform.position = transform.position + (centre.forward * switchDistance);
                icon.layer = hidden;
                borderObjects[i].layer = radarLayer;
            }
            else
            {
                icon.layer = radarLayer;
                borderObjects[i].layer = hidden;
            }
        }
    }

    private GameObject TemplateFor(int index) => index switch
    {
        < 8 => radarIconSwing,
        < 11 => radarIconLift,
        11 => radarIconAnimal,
        12 => radarIconBoat,
        _ => radarIconCar,
    };
}
