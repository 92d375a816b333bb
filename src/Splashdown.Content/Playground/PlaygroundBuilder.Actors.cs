/*
 * Spawns the walker, the car, the boat, the player's bumper car and three rivals, and keeps them
 * in the builder's shared fields. BuildAll runs BuildWalker and BuildVehicles once the world
 * stands, and BuildCameras later copies the fields to the playground controls, so they must be
 * filled by then. Each vehicle also gets a disc on the minimap's layer.
 */
using Splashdown.Content.Attractions;
using Splashdown.Content.Park;
using Splashdown.Engine;
using Splashdown.Kits;

namespace Splashdown.Content.Playground;

internal sealed partial class PlaygroundBuilder
{
    private static readonly Vector3 WalkerStart = new(0f, Ground + 0.02f, 2f);

    private ThirdPersonController walker = null!;
    private VehicleController car = null!;
    private VehicleController boat = null!;
    private VehicleController bumperCar = null!;
    private readonly VehicleController[] rivals = new VehicleController[3];
    private AIWaypointContainer arenaDrivers = null!;
    private Transform boatLanding = null!;
    private Transform arenaGate = null!;
    private AudioSource splash = null!;

    private void BuildWalker()
    {
        walker = PlaygroundRigs.Walker(WalkerStart);
        splash = walker.gameObject.AddComponent<AudioSource>();
        splash.playOnAwake = false;
    }

    /// <summary>The park's own models on the kit's vehicle controller: the convertible on the road, the boat at the jetty, four bumper cars.</summary>
    private void BuildVehicles()
    {
        car = PlaygroundRigs.Car(CarLook.Convertible, new Vector3(RoadX + 2.5f, Ground, -46f), 0f);
        MapIcon(car.transform, ParkPalette.Coral, 2.6f);

        // Starts at water level, 6 m south of the jetty's end at z = -54. The landing below is on
        // the jetty, 0.05 above its deck.
        boat = PlaygroundRigs.Boat(new Vector3(0f, 0f, -60f), 90f);
        MapIcon(boat.transform, ParkPalette.Orange, 2.6f);
        boatLanding = new GameObject("Boat Landing").transform;
        boatLanding.position = new Vector3(0f, Ground + 0.1f, -47f);

        bumperCar = PlaygroundRigs.BumperCar(BumperCarModel.PlayerPaint, ArenaCentre + new Vector3(0f, 0.1f, -11f), 0f);
        bumperCar.name = "Bumper Car";
        MapIcon(bumperCar.transform, ParkPalette.Sun, 1.6f);

        arenaDrivers = new GameObject("Arena Drivers").AddComponent<AIWaypointContainer>();
        arenaDrivers.arena = new Bounds(ArenaCentre, new Vector3(2f * ArenaHalf, 6f, 2f * ArenaHalf));
        arenaDrivers.arenaMargin = 2.5f;
        // One start per rival: a shorter list would throw in the loop.
        var starts = new[] { new Vector3(-11f, 0.1f, 11f), new Vector3(11f, 0.1f, 11f), new Vector3(0f, 0.1f, 13f) };
        for (var i = 0; i < rivals.Length; i++)
        {
            rivals[i] = PlaygroundRigs.BumperCar(1 + i, ArenaCentre + starts[i], 180f);
            rivals[i].name = "Rival " + (i + 1);
            rivals[i].gameObject.AddComponent<AIDriver>().container = arenaDrivers;
            MapIcon(rivals[i].transform, ParkPalette.Pink, 1.6f);
        }
        arenaGate = new GameObject("Arena Gate").transform;
        // At z = -21, 3 m south of the arena floor's edge at -18, so outside the rail.
        arenaGate.position = ArenaCentre + new Vector3(0f, 0.1f, -ArenaHalf - 4f);
    }

    /// <summary>
    /// The disc is the vehicle's child, so it moves with it. The 1.3 lift puts even the boat's
    /// disc, from y = 0, above the map's jetty at 1.1.
    /// </summary>
    private void MapIcon(Transform vehicle, Color colour, float radius) =>
        MapShape("Map Icon", Primitives.Cylinder(radius, 0.1f, 16, colour), vehicle.position + new Vector3(0f, 1.3f, 0f), vehicle);
}
