/*
 * Lists the attraction models in one table that feeds the shared theories. A theory receives only
 * a model's name and looks the entry up again to build the model and read its expectations. Adding
 * an entry therefore enrols a model in the part, footprint and template-copy tests, and in the
 * seat test too when it names a clip.
 */
using Splashdown.Content.Attractions;
using Splashdown.Engine;

namespace Splashdown.Game.Tests.Attractions;

/// <summary>
/// Every attraction model with what the park relies on: its factory, the box it must fit in (length along
/// z, width along x, height) and the pose its riders take on its seats.
/// </summary>
internal static class ModelCatalogue
{
    /// <summary>
    /// Footprint is ordered width, height, length to match x, y, z. Parts are paths below the
    /// model's root, so a nested part needs its full path, such as "Body/Head/Trunk". Create
    /// accepts a parent, or null for a model that stands alone. A null SeatClip keeps the model out
    /// of the seat test; any other value is the clip each character plays on every seat found.
    /// </summary>
    public sealed record Entry(string Name, Func<Transform?, GameObject> Create, Vector3 Footprint, string? SeatClip, string[] Parts);

    /// <summary>
    /// Footprints are checked as ranges from 0.7 to 1.05 times each figure: the boat's length of 9
    /// accepts 6.3 to 9.45. The measured box takes in inactive meshes as well, so a hidden part can
    /// push a model over its limit. Names must be unique, because lookup stops at the first match
    /// and a second entry of the same name would never be tested.
    /// </summary>
    public static readonly Entry[] All =
    [
        new("Convertible", p => CarModel.Create(CarLook.Convertible, p), new Vector3(3.6f, 3f, 8f), "drive",
            [CarModel.Body, CarModel.Windscreen, .. CarModel.WheelNames, RiderPoints.Seat, CarModel.EnterButtonPoint]),
        new("Buggy", p => CarModel.Create(CarLook.Buggy, p), new Vector3(3.6f, 3f, 8f), "drive",
            [CarModel.Body, CarModel.Windscreen, .. CarModel.WheelNames, RiderPoints.Seat, CarModel.EnterButtonPoint]),
        new("Boat", p => BoatModel.Create(p), new Vector3(4f, 3.4f, 9f), "drive",
            [BoatModel.Hull, BoatModel.Windscreen, RiderPoints.Seat, BoatModel.Propeller, BoatModel.AudioSources]),
        new("PlayerBumperCar", p => BumperCarModel.Create(BumperCarModel.PlayerPaint, p), new Vector3(2.6f, 3.3f, 3.6f), "drive",
            [BumperCarModel.Body, BumperCarModel.Bumper, .. BumperCarModel.WheelNames, RiderPoints.Seat]),
        new("RivalBumperCar", p => BumperCarModel.Create(3, p), new Vector3(2.6f, 3.3f, 3.6f), "drive",
            [BumperCarModel.Body, BumperCarModel.Bumper, .. BumperCarModel.WheelNames, RiderPoints.Seat]),
        new("Elephant", p => ElephantModel.Create(p), new Vector3(3f, 5.5f, 6f), "sit",
            ["Body", "Body/Head", "Body/Head/Trunk", "Body/Tail", .. ElephantModel.Legs, ElephantModel.SeatPath]),
        new("Horse", p => HorseModel.Create(p), new Vector3(1.6f, 4f, 4.4f), "sit",
            ["Body", "Body/Neck", "Body/Tail", .. HorseModel.Legs, "FrontLeftLeg/FrontLeftLegLower", HorseModel.SeatPath]),
        new("Swing", p => SwingRideModel.Create(p), new Vector3(5f, 9f, 10f), "swing",
            [SwingRideModel.Frame, SwingRideModel.Pivot, .. SwingRideModel.Seats, SwingRideModel.CameraMount]),
        // Standing, its chairs hang inside 9 across; flying they reach 16 (its own test).
        new("SwingCarousel", p => SwingCarouselModel.Create(p), new Vector3(9f, 12f, 9f), "swing",
            [SwingCarouselModel.Tower, SwingCarouselModel.Top, SwingCarouselModel.SeatPath(0), SwingCarouselModel.SeatPath(11), SwingCarouselModel.CameraMount]),
        new("Lift", p => LiftCabinModel.Create(p), new Vector3(4f, 5.5f, 4f), null,
            ["Cabin", "Windows", LiftCabinModel.FrontDoor, LiftCabinModel.BackDoor, LiftCabinModel.RiderSpot, LiftCabinModel.CameraMount,
            LiftCabinModel.EnterZoneTag, LiftCabinModel.InZoneTag, "Colliders", "FrontDoor/FrontDoorLeft", "BackDoor/BackDoorRight"]),
        new("Tube", p => TubeModel.Create(TubeKind.Ring, p), new Vector3(2.5f, 1f, 2.5f), null, [TubeModel.TubeController, TubeModel.PlayerPos]),
        new("FishTube", p => TubeModel.Create(TubeKind.Fish, p), new Vector3(1.6f, 1.85f, 2.5f), null,
            [TubeModel.TubeController, TubeModel.PlayerPos, TubeModel.Grip + "/" + RiderPoints.LeftHand, TubeModel.Grip + "/" + RiderPoints.RightFoot]),
        new("TicketBooth", p => TicketBoothModel.Create(20, parent: p), new Vector3(3f, 5f, 3.5f), null,
            [TicketBoothModel.Booth, TicketBoothModel.RoofSign, TicketBoothModel.PriceLabel, TicketBoothModel.ServicePoint]),
        new("Coin", p => CoinModel.Create(p), new Vector3(1.1f, 1.1f, 0.3f), null, [CoinModel.PickupEffect]),
        new("BeachBalls", p => BeachBallsModel.Create(p), new Vector3(8.3f, 1.2f, 6.7f), null, ["Ball0", "Ball5"]),
        new("ArenaSign", p => ArenaSignModel.Create(parent: p), new Vector3(9f, 6.8f, 0.8f), null, [ArenaSignModel.Frame, ArenaSignModel.Board]),
    ];

    public static TheoryData<string> Names
    {
        get
        {
            // Built afresh on each read, in table order.
            var data = new TheoryData<string>();
            foreach (var e in All)
            {
                data.Add(e.Name);
            }
            return data;
        }
    }

    /// <summary>
    /// The match is exact and case-sensitive. Array.Find gives null when nothing matches, which
    /// becomes an exception carrying the unknown name instead of a null entry failing later in a
    /// test.
    /// </summary>
    public static Entry Get(string name) => Array.Find(All, e => e.Name == name) ?? throw new ArgumentException(name);
}
