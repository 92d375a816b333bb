using System.Globalization;
using Splashdown.Content.Attractions;
using Splashdown.Content.Characters;
using Splashdown.Engine;
using Splashdown.Game;
using Splashdown.Game.Park;
using Splashdown.Game.Rides;
using Splashdown.Kits;

namespace Splashdown.Content.Park;

internal sealed partial class ParkWiring
{
    /// <summary>The AI bumper cars' drivers: character, skin and hat, and their cars' paints.</summary>
    private static readonly (int Character, int Skin, int Hat, int Paint)[] AiDrivers =
    [
        (CharacterFactory.Girl, 5, 5, 1), (CharacterFactory.Santa, 0, 0, 2), (CharacterFactory.Boy, 8, 2, 3), (CharacterFactory.Girl, 1, -1, 4),
    ];

    /// <summary>
    /// The two cars (vehicle controller, coin pickup, the rider's grip, their own enter control), the boat on
    /// the lake, the player's bumper car with the arena's AI cars and their waypoint container, and the arena zone.
    /// </summary>
    private void BuildVehicles()
    {
        for (var i = 0; i < layout.Cars.Length; i++)
        {
            var car = layout.Cars[i];
            var look = i == 0 ? CarLook.Convertible : CarLook.Buggy;
            var vehicle = car.Model;
            Rig(vehicle, VehicleKind.Car, 1000f, new Vector3(0f, 1.35f, 0f), new Vector3(3.3f, 1.5f, 7.4f), CarModel.WheelNames, CarModel.WheelRadius(look), drawn: true);
            vehicle.AddComponent<CarScript>().coinParticle = coinEffect;
            Grip(vehicle, car.Seat);

            // The car's own way in: a zone round it shows its button, once the car is rented.
            var zone = new GameObject("EnterZone");
            zone.transform.SetParent(vehicle.transform, false);
            var box = zone.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.center = new Vector3(0f, 1.5f, 0f);
            box.size = new Vector3(7f, 3f, 10f);
            var door = vehicle.AddComponent<CarEnterScript>();
            door.CarEnterButton = screens.CarEnterButtons[i].gameObject;
            door.fakecharacterPositin = RiderPoints.RiderRoot(car.Seat, character);
            var beside = new GameObject("GetOutPoint").transform;
            beside.SetParent(vehicle.transform, false);
            beside.localPosition = new Vector3(-3.2f, 0.1f, -0.4f);
            door.PlayerPositionTrans = beside;
            screens.CarEnterButtons[i].onClick.AddPersistentListener(door, nameof(CarEnterScript.EnterInCar));
        }

        var boat = layout.Boat.Model;
        var hull = Rig(boat, VehicleKind.Boat, 800f, new Vector3(0f, 0.2f, 0f), new Vector3(3.6f, 1.8f, 8.6f), [], 0f, drawn: false);
        hull.draft = BoatModel.Draft;
        Grip(boat, layout.Boat.Seat);

        var arena = layout.BumperArena;
        var player = arena.PlayerCar.Model;
        BumperCar(player, player.transform);
        Grip(player, arena.PlayerCar.Seat);
        var ai = new GameObject("BumperArenaAI");
        ai.transform.SetParent(behaviour, false);
        var chase = ai.AddComponent<AIWaypointContainer>();
        var floor = arena.Floor.bounds;
        chase.arena = new Bounds(floor.center, new Vector3(floor.size.x - 2f, 4f, floor.size.z - 2f));
        chase.arenaMargin = 2f;
        chase.cruiseThrottle = 0.75f;
        chase.waypoints.AddRange(arena.AiSpawns);
        park.aiSpawnPositions = arena.AiSpawns;
        park.aiCars = new GameObject[arena.AiSpawns.Length];
        for (var i = 0; i < park.aiCars.Length; i++)
        {
            var (c, skin, hat, paint) = AiDrivers[i % AiDrivers.Length];
            park.aiCars[i] = Template.Create("AiBumperCar" + i.ToString(CultureInfo.InvariantCulture), root =>
            {
                // The copy's root is the vehicle the manager hands control to; the model rides on it.
                var model = BumperCarModel.Create(paint, root.transform);
                BumperCar(root, model.transform);
                root.AddComponent<AIDriver>();
                var seat = model.transform.Find(RiderPoints.Seat)!;
                var driver = CharacterFactory.CreateLive(c, RiderPoints.RiderRoot(seat, c), HumanControllers.CreateClipSet("AiDriver", "drive"));
                driver.transform.localScale = Vector3.one * RiderPoints.ParkScale;
                Race.RaceCharacters.Dress(driver.GetComponent<CharacterParts>()!, skin, hat);
                var posing = driver.AddComponent<AudienceIKScript>();
                posing.animator = driver.GetComponent<Animator>();
                driver.AddComponent<HoldsSeat>().posing = posing;
            });
        }
        arena.Zone.gameObject.AddComponent<ArenaPosition>().AreanArea = arena.Lights;
    }

    /// <summary>A bumper car's controller, body and hidden wheels.</summary>
    private static void BumperCar(GameObject car, Transform model) =>
        Rig(car, VehicleKind.BumperCar, 200f, new Vector3(0f, 0.45f, 0f), new Vector3(BumperCarModel.BumperHalfWidth * 2f, 0.7f, BumperCarModel.BumperHalfLength * 2f), BumperCarModel.WheelNames, BumperCarModel.WheelRadius, drawn: false, model);

    /// <summary>
    /// Makes <paramref name="vehicle"/> a vehicle of <paramref name="kind"/>: a rigid body, a solid box, and a
    /// wheel under each of <paramref name="hubs"/> (its suspension's mount set above the hub by half its travel,
    /// so the model rests on its designed wheels; a <paramref name="drawn"/> hub is moved and spun).
    /// </summary>
    private static VehicleController Rig(GameObject vehicle, VehicleKind kind, float mass, Vector3 centre, Vector3 size, IReadOnlyList<string> hubs, float radius, bool drawn, Transform? model = null)
    {
        var parts = model ?? vehicle.transform;
        var body = vehicle.AddComponent<Rigidbody>();
        body.mass = mass;
        body.angularDrag = kind == VehicleKind.Boat ? 1f : 0.5f;
        var box = vehicle.AddComponent<BoxCollider>();
        box.center = centre;
        box.size = size;
        var controller = vehicle.AddComponent<VehicleController>();
        controller.ApplyTuning(kind);
        for (var i = 0; i < hubs.Count; i++)
        {
            var hub = parts.Find(hubs[i])!;
            var mount = new GameObject("Mount" + hubs[i]);
            mount.transform.SetParent(vehicle.transform, false);
            mount.transform.position = hub.position + (vehicle.transform.up * (controller.suspensionTravel * 0.5f));
            var wheel = mount.AddComponent<VehicleWheel>();
            wheel.radius = radius;
            wheel.steers = i < 2;
            wheel.driven = kind == VehicleKind.BumperCar || i >= 2;
            wheel.visual = drawn ? hub : null;
        }
        return controller;
    }

    /// <summary>The driver's hand and foot points, handed to the rider's posing when the player takes the vehicle.</summary>
    private static void Grip(GameObject vehicle, Transform seat)
    {
        var points = vehicle.AddComponent<IKPoints>();
        points.leftPoint = seat.Find(RiderPoints.LeftHand);
        points.rightPoint = seat.Find(RiderPoints.RightHand);
        points.LeftFootPoint = seat.Find(RiderPoints.LeftFoot);
        points.RightFootPoint = seat.Find(RiderPoints.RightFoot);
        points.enabled = false;
    }
}
