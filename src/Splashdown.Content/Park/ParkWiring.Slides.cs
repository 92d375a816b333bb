using Splashdown.Content.Attractions;
using Splashdown.Content.Characters;
using Splashdown.Content.Props;
using Splashdown.Engine;
using Splashdown.Game;
using Splashdown.Game.Park;
using Splashdown.Game.Rides;
using Splashdown.Kits;

namespace Splashdown.Content.Park;

internal sealed partial class ParkWiring
{
    /// <summary>Each slide's tube speed in units a second, and its launch into the pool: forward and up (one step's force on a rider of 1 kg).</summary>
    private static readonly (int Speed, int Forward, int Up)[] SlideRuns = [(11, 350, 40), (12, 380, 30), (10, 330, 40)];

    /// <summary>The rider's uniform scale each tube gives it (the tube's script sets these), so the seat is scaled to show it at the park's 2.</summary>
    private static readonly float[] TubeRiderScales = [4f, 3f, 3.5f, 4f];

    /// <summary>The jump slide's rider: how fast it rides, how hard it is thrown off a piece's end (forward, up), and its rays.</summary>
    private const float JumpSpeed = 10f, JumpForward = 400f, JumpUp = 300f;

    /// <summary>
    /// The tubes on offer, a tube selector at the top of each slide handing its path, speed and launch to the
    /// manager, slide 2's beach balls, and the jump slide with its rider.
    /// </summary>
    private void BuildSlides()
    {
        park.Tubes = new GameObject[TubeModels.Names.Length];
        for (var i = 0; i < park.Tubes.Length; i++)
        {
            park.Tubes[i] = Tube(i);
        }
        foreach (var slide in layout.Slides)
        {
            var (speed, forward, up) = SlideRuns[slide.Number - 1];
            var selector = slide.TubeZone.gameObject.AddComponent<TubeSelectorScript>();
            selector.tubeTransform = slide.TubeStart;
            selector.pathManager = slide.Path;
            selector.speed = speed;
            selector.F_force = forward;
            selector.Up_force = up;
            selector.SlideNo = slide.Number;
            selector.FakeCamera = slide.SplashCamera;
            selector.ExitPoint = slide.ExitPoint;
        }
        park.BeachBallsTemplate = BeachBalls(layout.BeachBallDrop.position);
        BuildJumpSlide();
    }

    /// <summary>
    /// Tube <paramref name="index"/>: its model, the target slide 2's camera follows (its first child), its own
    /// chase camera, a trigger for coins and the slide's end, a body the path carries, and its ride.
    /// </summary>
    private GameObject Tube(int index) => Template.Create(TubeModels.Names[index], root =>
    {
        var target = new GameObject("CameraTarget");
        target.transform.SetParent(root.transform, false);
        target.transform.localPosition = new Vector3(0f, 1.6f, 0f);
        var chase = new GameObject("TubeCamera");
        chase.transform.SetParent(root.transform, false);
        chase.transform.localPosition = new Vector3(0f, 3.6f, -7.5f);
        chase.transform.localRotation = Quaternion.Euler(16f, 0f, 0f);
        var view = chase.AddComponent<Camera>();
        view.fieldOfView = 66f;
        view.nearClipPlane = 0.2f;
        view.farClipPlane = 700f;
        view.depth = 1f;
        view.cullingMask = ParkLayout.WorldMask;
        chase.SetActive(false);

        var (steer, seat) = TubeModels.Build(index, root);
        var sitting = RiderPoints.RiderRoot(seat, character);
        // The tube scales its rider by its kind; the seat makes up the difference to the park's scale.
        var s = RiderPoints.ParkScale / TubeRiderScales[index];
        sitting.localScale = new Vector3(s, s, s);
        var box = root.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.center = new Vector3(0f, 0.8f, 0f);
        box.size = new Vector3(2.6f, 1.6f, 2.6f);
        var body = root.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        var mover = root.AddComponent<WaypointMover>();
        mover.keepUpright = false;
        mover.turnSpeed = 240f;
        var ride = root.AddComponent<SlideScript>();
        ride.PlayerPos = sitting;
        ride.TubeController = steer.gameObject;
        ride.tubeCamera = chase;
        if (TubeModels.Names[index] == "fishnew")
        {
            // After the ride's set-up, so its seat holds the rider astride and pinned to the handles.
            var fish = root.AddComponent<IKPointForFish>();
            fish.leftHand = seat.Find(RiderPoints.LeftHand);
            fish.rightHand = seat.Find(RiderPoints.RightHand);
            fish.LeftFoot = seat.Find(RiderPoints.LeftFoot);
            fish.RightFoot = seat.Find(RiderPoints.RightFoot);
        }
    });

    /// <summary>The beach balls a ride down slide 2 drops into its pool, each floating on the water.</summary>
    private static GameObject BeachBalls(Vector3 at) => Template.Create("BeachBalls", root =>
    {
        root.transform.position = at;
        var paint = Material.Lit(Color.white, "BeachBall");
        for (var i = 0; i < 6; i++)
        {
            var a = i * Mathf.PI * 2f / 6f;
            var ball = Shapes.Create("BeachBall", ParkMeshes.Get("beachball", () => ParkProps.BeachBall(0.6f)), paint, root.transform);
            ball.transform.localPosition = new Vector3(MathF.Cos(a) * 2.2f, i * 0.5f, MathF.Sin(a) * 2.2f);
            ball.AddComponent<SphereCollider>().radius = 0.6f;
            var body = ball.AddComponent<Rigidbody>();
            body.mass = 1f;
            body.drag = 1.2f;
            body.angularDrag = 1f;
        }
    });

    /// <summary>
    /// The jump slide's pieces marked with their paths, and its rider: a carrier the path mover takes down the
    /// pieces with the rider on it, the riding and flying halves, and the start control at the tower's foot.
    /// </summary>
    private void BuildJumpSlide()
    {
        var jump = layout.JumpSlide;
        foreach (var piece in jump.Pieces)
        {
            var marks = piece.Root.AddComponent<PathScript>();
            marks.path = piece.Path;
            marks.waypoints = piece.Path.waypoints.ToArray();
        }
        var carrier = new GameObject("JumpSlideRider");
        carrier.transform.SetParent(behaviour, false);
        carrier.transform.SetPositionAndRotation(jump.Start.position, jump.Start.rotation);
        var mover = carrier.AddComponent<WaypointMover>();
        mover.path = jump.Pieces[0].Path;
        mover.speed = JumpSpeed;
        mover.turnSpeed = 180f;
        mover.enabled = false;

        // Sitting on the slide whatever "idle" says, flailing in the air, standing up where a run ends.
        var poses = HumanControllers.CreateRacer(standsOnIdle: false);
        poses.AddTrigger("standup");
        poses.AddAnyStateTransition(poses.FindState("standup")!).AddCondition(AnimatorConditionMode.If, 0f, "standup");
        var rider = CharacterFactory.CreateLive(character, carrier.transform, poses);
        rider.name = "JumpRider";
        rider.transform.localScale = Vector3.one * RiderPoints.ParkScale;
        rider.AddComponent<Game.Race.HatSelection>().Hats = rider.GetComponent<CharacterParts>()!.Hats;
        // No collider: the rays find the slide and the ground, so nothing of the rider's own gets in their way.
        var body = rider.AddComponent<Rigidbody>();
        body.isKinematic = true;
        // Both rays look a little ahead, so the one that launches off a piece's end and the one that lands
        // agree on where the slide stops.
        var ahead = Point(rider.transform, "RayOrigin", new Vector3(0f, 0.5f, 0.3f));
        var under = Point(rider.transform, "JumpPosition", new Vector3(0f, 0.5f, 0.45f));
        var box = Point(rider.transform, "LandingBox", Vector3.zero);
        var animator = rider.GetComponent<Animator>();

        var riding = carrier.AddComponent<AquaParkPlayerScript>();
        riding.rb = body;
        riding.Character = rider;
        riding.speed = 4f;
        riding.jumpValue = JumpUp;
        riding.forwardForce = JumpForward;
        riding.rayVal = 2f;
        riding.rayOrigionPosition = ahead;
        riding.anim = animator;
        riding.spline = mover;
        riding.enabled = false;
        var flying = carrier.AddComponent<JumpScript>();
        flying.rb = body;
        flying.Character = rider;
        flying.rayVal = 1.5f;
        flying.JumpPosition = under;
        flying.anim = animator;
        flying.spline = mover;
        flying.instance = riding;
        flying._layerMask = 1 << LayerNames.JumpMarker;
        // Two or three markers of the piece landed on, never the last piece's end 7 units back up.
        flying.Boxarea = new Vector3(3.5f, 1.5f, 2.5f);
        flying.BoxAreaPosition = box;
        flying.enabled = false;
        riding.jumpScriptInstance = flying;
        rider.SetActive(false);

        var tower = jump.Pieces[0].Path.GetPosition(0);
        var zone = new GameObject("JumpSlideGate");
        zone.transform.SetParent(behaviour, false);
        zone.transform.position = new Vector3(tower.x + 7f, ParkLayout.Ground + 1.6f, tower.z + 2f);
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.size = new Vector3(5f, 3.2f, 7f);
        var start = zone.AddComponent<JumpSlideRide>();
        start.startButton = screens.JumpSlideButton.gameObject;
        start.riding = riding;
        start.flying = flying;
        start.firstPath = jump.Pieces[0].Path;
        var cam = new GameObject("JumpSlideCamera");
        cam.transform.SetParent(behaviour, false);
        var view = cam.AddComponent<Camera>();
        view.fieldOfView = 64f;
        view.farClipPlane = 700f;
        view.depth = 1f;
        view.cullingMask = ParkLayout.WorldMask;
        start.rideCamera = view;
        screens.JumpSlideButton.onClick.AddPersistentListener(start, nameof(JumpSlideRide.StartRide));
    }

    private static Transform Point(Transform parent, string name, Vector3 at)
    {
        var t = new GameObject(name).transform;
        t.SetParent(parent, false);
        t.localPosition = at;
        return t;
    }
}
